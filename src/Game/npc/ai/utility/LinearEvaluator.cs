/*
 * Follows the straight line through A and B.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class LinearEvaluator : UtilityEvaluatorBase
{
    private readonly float slope;

    public LinearEvaluator() => slope = Slope();

    public LinearEvaluator(float xA, float yA, float xB, float yB) : base(xA, yA, xB, yB) => slope = Slope();

    protected override float Map(float x)
    {
        // Points at one x make a step there.
        if (XA == XB) return x >= XA ? YB : YA;
        // The line runs on past both points: from (0, 0.2) to (10, 0.6), x = 15 gives 0.8.
        return Math.Clamp(YA + slope * (x - XA), 0f, 1f);
    }

    private float Slope() => XA == XB ? 0f : (YB - YA) / (XB - XA);
}
