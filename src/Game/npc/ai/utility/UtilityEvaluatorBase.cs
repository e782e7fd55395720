namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>A curve between A = (xA, yA) and B = (xB, yB), the y values kept in 0..1; inverted it answers 1 − the curve.</summary>
public abstract class UtilityEvaluatorBase : IUtilityEvaluator
{
    protected UtilityEvaluatorBase() : this(0f, 0f, 1f, 1f)
    {
    }

    protected UtilityEvaluatorBase(float xA, float yA, float xB, float yB)
    {
        XA = xA;
        YA = Math.Clamp(yA, 0f, 1f);
        XB = xB;
        YB = Math.Clamp(yB, 0f, 1f);
    }

    protected float XA { get; }

    protected float YA { get; }

    protected float XB { get; }

    protected float YB { get; }

    public float MinX => XA;

    public float MaxX => XB;

    public float MinY => MathF.Min(YA, YB);

    public float MaxY => MathF.Max(YA, YB);

    public bool IsInverted { get; set; }

    public float Evaluate(float x) => IsInverted ? 1f - Map(x) : Map(x);

    protected virtual float Map(float x) => 0f;

    protected float ClampX(float x) => Math.Clamp(x, MathF.Min(XA, XB), MathF.Max(XA, XB));
}
