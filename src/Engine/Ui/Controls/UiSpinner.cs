using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>
/// Shows that work goes on: turns its object at a steady rate and sweeps a radial fill round, in real time, so it
/// keeps moving while the game is paused.
/// </summary>
public sealed class UiSpinner : Component, IFrameTicker
{
    private float angle;
    private float sweep;

    /// <summary>Turn rate, clockwise on screen.</summary>
    public float DegreesPerSecond { get; set; } = 180f;

    /// <summary>Seconds for the fill to go round once; it then starts again from empty.</summary>
    public float SweepSeconds { get; set; } = 1.5f;

    /// <summary>A radial fill swept round as the spinner turns, or none.</summary>
    public UiSprite? Fill { get; set; }

    public void Tick(float deltaTime)
    {
        float seconds = GameTime.UnscaledDeltaTime;
        angle = (angle - DegreesPerSecond * seconds) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        if (Fill is null || SweepSeconds <= 0f) return;
        sweep = (sweep + seconds / SweepSeconds) % 1f;
        Fill.FillAmount = sweep;
    }
}
