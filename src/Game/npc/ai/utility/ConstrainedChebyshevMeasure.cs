namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>0 when any score falls below the lower bound, else the Chebyshev measure.</summary>
public sealed class ConstrainedChebyshevMeasure(float lowerBound = 0f) : IUtilityMeasure
{
    private readonly ChebyshevMeasure inner = new();
    private float lower = Math.Clamp(lowerBound, 0f, 1f);

    public float LowerBound
    {
        get => lower;
        set => lower = Math.Clamp(value, 0f, 1f);
    }

    public float Calculate(List<UtilityScore> scores) => UtilityMeasures.AnyBelow(scores, lower) ? 0f : inner.Calculate(scores);
}
