using Coastborne.Game.Entities;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.World.Activators;

/// <summary>The daily window during which the entity's lights, materials or objects are on.</summary>
public sealed class GameTimeEventActivatorDataComponent : EntityDataComponent
{
    public GameTimeValue StartTime { get; set; }

    public GameTimeValue FinishTime { get; set; }
}
