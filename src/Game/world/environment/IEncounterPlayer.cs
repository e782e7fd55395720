using System.Numerics;

namespace Coastborne.Game.World.Environment;

/// <summary>What the encounter rolls read of the player.</summary>
public interface IEncounterPlayer
{
    bool Exists { get; }

    int Level { get; }

    bool IsNoHostileNearby { get; }

    bool IsHealthLow { get; }

    Vector3 Position { get; }

    /// <summary>The view's forward direction on the horizontal plane.</summary>
    Vector3 ViewForward { get; }
}
