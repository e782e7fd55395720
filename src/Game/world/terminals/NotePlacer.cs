using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Terminals;

/// <summary>A marked spot near a terminal where one note may lie.</summary>
public sealed class NotePlacer(Transform transform)
{
    public Transform Transform { get; } = transform;

    public bool Busy { get; set; }
}
