/*
 * Eases from A to B: from (0, 0) to (10, 1) with power 2, x = 5 gives 0.25.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class PowerEvaluator : UtilityEvaluatorBase
{
    private float power = 2f;

    public PowerEvaluator()
    {
    }

    public PowerEvaluator(float xA, float yA, float xB, float yB, float power = 2f) : base(xA, yA, xB, yB) => Power = power;

    public float Power
    {
        get => power;
        set => power = Math.Clamp(value, 0f, 10000f);
    }

    protected override float Map(float x)
    {
        if (XA == XB) return x >= XA ? YB : YA;
        // ClampX keeps t in 0..1, so Pow gets no negative base.
        float t = (ClampX(x) - XA) / (XB - XA);
        return (YB - YA) * MathF.Pow(t, power) + YA;
    }
}
