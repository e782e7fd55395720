/*
 * Counts frame time down and logs a position line whenever the interval runs out, taking the
 * position from the view and the scene name from the player's global entity.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Spawn;

/// <summary>Writes where the player stands to the log now and then, so a scripted run shows that the player moved.</summary>
public sealed class PlayerPositionLog : Component, IFrameTicker
{
    private PlayerViewController? player;
    /// <summary>
    /// Starts at 0, so the first tick that has a global entity logs at once.
    /// </summary>
    private float untilNextLine;

    public const float DefaultInterval = 5f;

    public float Interval { get; set; } = DefaultInterval;

    protected override void Awake() => player = SceneObject.GetComponent<PlayerViewController>();

    public void Tick(float deltaTime)
    {
        if (player?.GlobalEntity is not { } entity) return;
        untilNextLine -= deltaTime;
        if (untilNextLine > 0f) return;
        // Restarts from the full interval, dropping any overshoot; an Interval of 0 or less logs
        // on every tick.
        untilNextLine = Interval;
        Log.Info(PositionLine(player.Transform.Position, entity.SceneName));
    }

    public static string PositionLine(Vector3 position, string sceneName) =>
        string.Create(CultureInfo.InvariantCulture, $"Player position ({position.X:F2}, {position.Y:F2}, {position.Z:F2}) in \"{sceneName}\"");
}
