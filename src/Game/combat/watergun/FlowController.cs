/*
 * Keeps the water jet's points and draws them through a LineRenderer. Parallel arrays hold the
 * exact parabola, the smoothed points, their velocities and the drawn copy, which alone gets the
 * hit cut-off and the noise. Initialize must run before UpdateFlow, since it allocates them. In
 * each frame CarWaterGunLogicComponent may move the target, tests the segments from GetPoints,
 * reports SetHit or ClearHit and then calls UpdateFlow, so the hit test sees the points of the
 * previous update.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Combat.WaterGun;

/// <summary>
/// Draws the water jet as a line of points along a parabola from the nozzle to the target, each point following its
/// place on the curve with its own lag (none at the nozzle, the most at the tip), a little noise, and the splash where
/// the jet hits.
/// </summary>
public sealed class FlowController : Component
{
    public const int MinPointsCount = 3;

    private Vector3[] curve = Array.Empty<Vector3>();
    private Vector3[] current = Array.Empty<Vector3>();
    /// <summary>
    /// Smoothing state for each point, carried from one update to the next by SmoothDamping.
    /// </summary>
    private Vector3[] velocities = Array.Empty<Vector3>();
    private Vector3[] drawn = Array.Empty<Vector3>();
    private float step;
    /// <summary>
    /// The last point drawn on the jet; points after it are drawn from the splash position.
    /// </summary>
    private int endIndex;
    private Vector3 splashPosition;
    private float noiseA;
    private float noiseB;
    /// <summary>
    /// Fixed seeds, here and for the stream below, repeat the same noise for the same sequence of
    /// updates.
    /// </summary>
    private readonly ValueNoise noise = new(7);
    private readonly Random noiseStream = new(11);

    public LineRenderer? Line { get; set; }

    public Transform? RotationTransform { get; set; }

    public Transform? StartPoint { get; set; }

    public Transform? TargetPoint { get; set; }

    public ParticleSystem? WaterSplashVfx { get; set; }

    public int PointsCount { get; set; } = MinPointsCount;

    /// <summary>The parabola's peak over the straight line, metres.</summary>
    public float Height { get; set; } = 3f;

    public float MaxSmoothTime { get; set; } = 0.2f;

    public float NoiseSpeed { get; set; } = 0.5f;

    public float NoiseWeight { get; set; } = 0.15f;

    public bool IsActive => Line?.Enabled == true;

    public int EndIndex => endIndex;

    public Vector3 SplashPosition => splashPosition;

    /// <summary>
    /// A view of the live array, not a copy: the next UpdateFlow changes what it shows. It holds no
    /// noise, so the hit test does not jitter.
    /// </summary>
    public ReadOnlySpan<Vector3> GetPoints() => current;

    public ReadOnlySpan<Vector3> GetDrawnPoints() => drawn;

    public void Initialize()
    {
        AllocatePoints();
        if (StartPoint is null || TargetPoint is null) return;
        ComputeCurve(TargetPoint.Position);
        // Starts the smoothed points on the curve; otherwise the jet would sweep in from the
        // world's origin.
        Array.Copy(curve, current, curve.Length);
        Array.Copy(curve, drawn, curve.Length);
        splashPosition = current[^1];
    }

    /// <summary>Fewer than three points cannot bend: the count is raised to three.</summary>
    public void AllocatePoints()
    {
        if (PointsCount < MinPointsCount) PointsCount = MinPointsCount;
        // PointsCount takes effect only here. After changing it, call this method before the next
        // update, because the loops run to PointsCount over these arrays.
        if (curve.Length != PointsCount)
        {
            curve = new Vector3[PointsCount];
            current = new Vector3[PointsCount];
            velocities = new Vector3[PointsCount];
            drawn = new Vector3[PointsCount];
        }
        step = 1f / PointsCount;
        endIndex = PointsCount - 1;
        Line?.SetPoints(drawn);
    }

    public void SetTargetPosition(Vector3 position)
    {
        if (TargetPoint is not null) TargetPoint.Position = position;
    }

    public Vector3 GetTargetPosition() => TargetPoint?.Position ?? Vector3.Zero;

    public void SetHit(int index, Vector3 point)
    {
        // The index is the start of the segment that was hit. A hit between points 2 and 3 gives
        // 2: points 0 to 2 stay on the jet and the rest gather at the splash.
        endIndex = Math.Clamp(index, 0, PointsCount - 1);
        splashPosition = point;
    }

    public void ClearHit()
    {
        endIndex = PointsCount - 1;
        // Without a hit the splash sits at the smoothed tip, which lags behind the target. Before
        // the arrays are allocated it is zero.
        splashPosition = current.Length > 0 ? current[^1] : Vector3.Zero;
    }

    public float GetWidth() => Line?.Width ?? 0f;

    public void SetWidth(float width)
    {
        if (Line is not null) Line.Width = width;
    }

    public void SetActive(bool on)
    {
        if (Line is not null) Line.Enabled = on;
        if (WaterSplashVfx is null) return;
        if (on) WaterSplashVfx.Play();
        else WaterSplashVfx.Stop();
    }

    public void UpdateFlow(float deltaTime)
    {
        if (StartPoint is not null && TargetPoint is not null) SmoothToCurve(TargetPoint.Position, deltaTime);
        if (RotationTransform is not null && current.Length > 1)
        {
            var forward = current[1] - current[0];
            // A first segment of almost no length has no direction, and normalising zero would
            // give NaN, so the nozzle keeps its rotation.
            if (forward.LengthSquared() > 1e-8f) RotationTransform.Rotation = LookRotation(Vector3.Normalize(forward));
        }
        if (Line?.Enabled == true && WaterSplashVfx is not null) WaterSplashVfx.Transform.Position = splashPosition;
    }

    /// <summary>The points on the parabola; inner point j sits at t = j / count, so the last point closes the gap to the target.</summary>
    public void ComputeCurve(Vector3 target)
    {
        // StartPoint must be set; both callers in this class check it first.
        var start = StartPoint!.Position;
        curve[0] = start;
        // With 10 points the step is 0.1 and the inner points take t = 0.1 to 0.8. The tip is at
        // 1, so the last gap is 0.2.
        for (int j = 1; j < PointsCount - 1; j++) curve[j] = MathHelpers.ParabolaLerp(start, target, Height, j * step);
        curve[^1] = MathHelpers.ParabolaLerp(start, target, Height, 1f);
    }

    private void SmoothToCurve(Vector3 target, float deltaTime)
    {
        ComputeCurve(target);
        for (int i = 0; i < PointsCount; i++)
        {
            // The lag grows along the jet: with 10 points and 0.2 s, point 1 gets 0.02 s and the
            // tip 0.18 s.
            float smoothTime = MaxSmoothTime * i / PointsCount;
            // The first point is fixed to the nozzle, and a MaxSmoothTime of zero puts every point
            // straight on the curve.
            current[i] = i == 0 || smoothTime <= 0f ? curve[i] : SmoothDamping.Towards(current[i], curve[i], ref velocities[i], smoothTime, float.MaxValue, deltaTime);
            drawn[i] = i > endIndex ? splashPosition : current[i];
        }
        // Noise goes on the drawn copy, which is rebuilt from current each time, so offsets do not
        // add up over updates.
        AddNoise(drawn);
        Line?.SetPoints(drawn);
    }

    private void AddNoise(Vector3[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // The remainder keeps the growing coordinate below 10000, where a float still resolves
            // small steps.
            noiseA = (noiseA + (float)noiseStream.NextDouble() * NoiseSpeed) % 10000f;
            noiseB = (noiseB + (float)noiseStream.NextDouble() * NoiseSpeed) % 10000f;
            // Zero at the nozzle; with 10 points and a weight of 0.15 the tip gets 0.135.
            float weight = NoiseWeight * i / PointsCount;
            var offset = new Vector3(noise.Sample(noiseA, 0f), noise.Sample(0f, noiseB), noise.Sample(noiseA, noiseB));
            points[i] += offset * weight;
        }
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z);
        // A positive turn about X tips +Z downwards, hence the minus for an upward jet. The clamp
        // keeps rounding just past 1 from making Asin return NaN.
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
