/*
 * Builds one tween sequence per hit: the triangles move to their near positions while appearing,
 * hold, then move to the far positions while fading. Play replaces a sequence that is still
 * running, so quick hits restart the effect. OnPostInit makes the triangles invisible until the
 * first hit.
 */
using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Crosshair;

/// <summary>Four triangles that spring out from the centre and fade when the player's shot hits.</summary>
public sealed class UiHitIndicatorView : UiBaseWidgetView
{
    public const float InSeconds = 0.08f;
    public const float AlphaInSeconds = 0.04f;
    public const float HoldSeconds = 0.15f;
    public const float OutSeconds = 0.1f;

    /// <summary>
    /// Ordered upper left, upper right, lower right, lower left. Far and Triangles must keep this
    /// order, since all three share one index.
    /// </summary>
    private static readonly Vector3[] Near = { new(-10, 10, 0), new(10, 10, 0), new(10, -10, 0), new(-10, -10, 0) };
    private static readonly Vector3[] Far = { new(-18, 18, 0), new(18, 18, 0), new(18, -18, 0), new(-18, -18, 0) };

    private UiTweenSequence? sequence;

    /// <summary>
    /// Entries may be null and are skipped, but the array must not hold more than four, the length
    /// of Near and Far.
    /// </summary>
    public UiSprite?[] Triangles { get; set; } = new UiSprite?[4];

    public bool IsPlaying => sequence is { IsPlaying: true };

    protected override void OnPostInit()
    {
        foreach (var triangle in Triangles)
            if (triangle is not null) triangle.Alpha = 0f;
    }

    /// <summary>Starts again from wherever the triangles are.</summary>
    public void Play()
    {
        // Stops the old sequence so that two do not move the same triangles at once.
        sequence?.Kill();
        sequence = new UiTweenSequence(this);
        for (int i = 0; i < Triangles.Length; i++)
        {
            if (Triangles[i] is not { } triangle) continue;
            sequence.Insert(0f, UiTweens.LocalPositionUnplayed(triangle.Transform, Near[i], InSeconds));
            sequence.Insert(0f, UiTweens.AlphaUnplayed(triangle, 1f, AlphaInSeconds));
        }
        // The way out starts at 0.08 + 0.15 = 0.23 s and ends at 0.33 s.
        float outStart = InSeconds + HoldSeconds;
        for (int i = 0; i < Triangles.Length; i++)
        {
            if (Triangles[i] is not { } triangle) continue;
            sequence.Insert(outStart, UiTweens.LocalPositionUnplayed(triangle.Transform, Far[i], OutSeconds));
            sequence.Insert(outStart, UiTweens.AlphaUnplayed(triangle, 0f, OutSeconds));
        }
        // The tweens are created unplayed, so nothing moves until the finished sequence is handed
        // to the runner.
        UiTweenRunner.Shared.Play(sequence);
    }
}
