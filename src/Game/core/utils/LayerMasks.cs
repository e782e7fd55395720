using Coastborne.Engine.Physics;

namespace Coastborne.Game.Core.Utils;

/// <summary>Physics layer masks of the game's casts, as the engine's physics layers define them.</summary>
public static class LayerMasks
{
    /// <summary>Layers 0, 13, 14 and 18: camera collision, free-space and respawn overlap checks.</summary>
    public const int ObstacleMask = PhysicsLayers.ObstacleMask;

    /// <summary>Layers 0, 13, 14 and 16: aim, interaction rays and the sweep around the player.</summary>
    public const int InteractionMask = PhysicsLayers.InteractionMask;
}
