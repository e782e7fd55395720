using System.Numerics;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player;

/// <summary>The player in the global world, outliving scenes: what the player character reads and writes of it.</summary>
public interface IPlayerGlobalEntity
{
    /// <summary>Carries "on_player_death", "on_player_respawn" and "on_manual_update".</summary>
    ModelViewEventSource Events { get; }

    PlayerModel Model { get; }

    Vector3 Position { get; }

    /// <summary>Euler angles in degrees; only the yaw is kept.</summary>
    Vector3 Rotation { get; }

    /// <summary>The scene the player stands in.</summary>
    string SceneName { get; }

    void SetPose(Vector3 position, Vector3 eulerAngles);

    void SetPlace(string sceneName, Vector3 position, Vector3 eulerAngles);
}
