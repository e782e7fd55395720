using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>Makes the entity a consumer end for the wiring tool.</summary>
public sealed class ElectricPowerConsumerManualConnectLogicComponent : EntityLogicComponent
{
    public ElectricPowerConsumerLogicComponent? GetConsumer() => Owner?.GetLogicComponent<ElectricPowerConsumerLogicComponent>();
}
