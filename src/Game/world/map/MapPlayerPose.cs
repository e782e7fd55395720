using System.Numerics;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Map;

/// <summary>Where the player stands and looks in the level, for the map's arrow, the mini-map and the navigation pointer.</summary>
public static class MapPlayerPose
{
    private static PlayerViewController? player;

    public static PlayerViewController? Player
    {
        get
        {
            if (player is null || player.IsDestroyPending) player = SceneMembers<PlayerViewController>.FindFirst();
            return player;
        }
    }

    public static bool TryGet(out Vector3 position, out float headingDegrees)
    {
        if (Player is not { } found)
        {
            position = default;
            headingDegrees = 0f;
            return false;
        }
        position = found.Transform.Position;
        headingDegrees = found.Transform.EulerAnglesWorld.Y;
        return true;
    }

    /// <summary>The camera the player looks through: the character's, or none.</summary>
    public static Engine.Rendering.Camera? ViewCamera => Player?.Cameras?.PlayerCamera;

    /// <summary>The y angle of the player's view.</summary>
    public static float ViewYaw => ViewCamera is { } camera ? camera.Transform.EulerAnglesWorld.Y : Player?.Transform.EulerAnglesWorld.Y ?? 0f;

    internal static void ResetForTests() => player = null;
}
