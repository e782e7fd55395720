using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Items;

/// <summary>How far the player was at the last refresh; not saved.</summary>
public sealed class DistanceToPlayerDataComponent : EntityDataComponent
{
    /// <summary>Seconds between refreshes.</summary>
    public float UpdateTime { get; set; } = 1f;

    public float UpdateTimer { get; set; }

    public float SqrDistanceToPlayer { get; set; }
}
