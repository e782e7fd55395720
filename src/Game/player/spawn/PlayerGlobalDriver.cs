using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// Ticks the player's global state every frame until the global world does (vitals, crafting, then the player's
/// frame update), and writes the player's position to the log now and then, for scripted runs.
/// </summary>
public sealed class PlayerGlobalDriver : Component, IFrameTicker
{
    public const float DefaultPositionLogInterval = 5f;

    private float untilPositionLog;

    public PlayerGlobalState? State { get; set; }

    /// <summary>Seconds between position lines in the log; 0 or less logs none.</summary>
    public float PositionLogInterval { get; set; } = DefaultPositionLogInterval;

    public void Tick(float deltaTime)
    {
        if (State is not { } state) return;
        state.Tick(deltaTime);
        if (PositionLogInterval <= 0f) return;
        untilPositionLog -= deltaTime;
        if (untilPositionLog > 0f) return;
        untilPositionLog = PositionLogInterval;
        Log.Info(PositionLine(state));
    }

    public static string PositionLine(IPlayerGlobalEntity state) => PositionLine(state.Position, state.SceneName);

    public static string PositionLine(Vector3 position, string sceneName) =>
        string.Create(CultureInfo.InvariantCulture, $"Player position ({position.X:F2}, {position.Y:F2}, {position.Z:F2}) in \"{sceneName}\"");
}
