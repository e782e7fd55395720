namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>1 once x / xB reaches the threshold, else 0.</summary>
public sealed class StepEvaluator : UtilityEvaluatorBase
{
    private float threshold = 0.5f;

    public StepEvaluator()
    {
    }

    public StepEvaluator(float xA, float yA, float xB, float yB, float threshold = 0.5f) : base(xA, yA, xB, yB) => Threshold = threshold;

    public float Threshold
    {
        get => threshold;
        set => threshold = Math.Clamp(value, 0f, 1f);
    }

    protected override float Map(float x)
    {
        // x / 0 is not a ratio: a zero end steps at 0.
        if (XB == 0f) return x >= 0f ? 1f : 0f;
        return x / XB >= threshold ? 1f : 0f;
    }
}
