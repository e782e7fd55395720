using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>A consumer's owner that works for a limited time (the electric oven): the offline share stops when its work ends.</summary>
public interface IElectricWorkTimeConsumer : IEntityLogicInterface
{
    bool IsWorkTimeLimited();

    double GetRemainingWorkTime();
}
