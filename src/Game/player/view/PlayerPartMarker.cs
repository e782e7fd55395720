using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.View;

/// <summary>Marks a part of the player object that its components look up by kind.</summary>
public sealed class PlayerPartMarker : Component
{
    public PlayerPart PlayerPart { get; set; }

    /// <summary>The first object under the root marked with the part, or none.</summary>
    public static SceneObject? Find(SceneObject root, PlayerPart part)
    {
        foreach (var marker in root.GetComponentsInChildren<PlayerPartMarker>(includeInactive: true))
        {
            if (marker.PlayerPart == part) return marker.SceneObject;
        }
        return null;
    }
}
