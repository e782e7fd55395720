/*
 * The constructor prepares the constants; Map turns x into t in -1..1 around the midpoint and
 * bends it.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>An S curve between the points; the steepness k runs from -0.99999 to 0.99999.</summary>
public sealed class SigmoidEvaluator : UtilityEvaluatorBase
{
    private readonly float halfRise;
    private readonly float k;
    private readonly float oneMinusK;
    private readonly float scale;
    private readonly float midX;
    private readonly float midY;

    public SigmoidEvaluator() : this(0f, 0f, 1f, 1f)
    {
    }

    public SigmoidEvaluator(float xA, float yA, float xB, float yB, float steepness = -0.6f) : base(xA, yA, xB, yB)
    {
        // At k = 1 the divisor in Map would be 0 at both ends, at k = -1 in the middle.
        k = Math.Clamp(steepness, -0.99999f, 0.99999f);
        oneMinusK = 1f - k;
        halfRise = (YB - YA) * 0.5f;
        scale = XA == XB ? 0f : MathF.Abs(2f / (XB - XA));
        midX = (XA + XB) * 0.5f;
        midY = (YA + YB) * 0.5f;
    }

    protected override float Map(float x)
    {
        if (XA == XB) return x >= XA ? YB : YA;
        float t = (ClampX(x) - midX) * scale;
        // With the default points and k = -0.6, x = 0.75 gives t = 0.5, then 0.5 + 0.5 × 0.8 =
        // 0.9.
        return midY + halfRise * (t * oneMinusK) / (k * (1f - 2f * MathF.Abs(t)) + 1f);
    }
}
