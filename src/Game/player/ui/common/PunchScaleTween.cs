using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>
/// A scale punch that repeats without end: each second-long loop kicks the scale out by the punch vector and lets it
/// settle in <see cref="Vibrato"/> shrinking bumps; with no elasticity it never swings below the rest scale.
/// </summary>
public sealed class PunchScaleTween : UiTweenBase
{
    private readonly Transform transform;
    private readonly Vector3 punch;
    private readonly float loopSeconds;
    private readonly Vector3 restScale;

    public PunchScaleTween(Transform transform, Vector3 punch, float loopSeconds, int vibrato, float elasticity)
    {
        Target = transform;
        this.transform = transform;
        this.punch = punch;
        this.loopSeconds = MathF.Max(0.01f, loopSeconds);
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        restScale = transform.LocalScale;
    }

    public int Vibrato { get; }

    public float Elasticity { get; }

    /// <summary>Endless: only a kill stops it.</summary>
    public override float Duration => float.PositiveInfinity;

    protected override void Apply(float localTime)
    {
        if (float.IsInfinity(localTime))
        {
            transform.LocalScale = restScale;
            return;
        }
        float t = localTime % loopSeconds / loopSeconds;
        float wave = MathF.Sin(t * Vibrato * MathF.PI);
        if (wave < 0f) wave *= Elasticity;
        transform.LocalScale = restScale + punch * (wave * (1f - t));
    }
}
