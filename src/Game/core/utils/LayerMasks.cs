namespace Coastborne.Game.Core.Utils;

/// <summary>Physics layer masks of the game's casts.</summary>
public static class LayerMasks
{
    /// <summary>Layers 0, 13, 14 and 18: camera collision, free-space and respawn overlap checks.</summary>
    public const int ObstacleMask = 286721;

    /// <summary>Layers 0, 13, 14 and 16: aim, interaction rays and the sweep around the player.</summary>
    public const int InteractionMask = 90113;
}
