/*
 * Subclasses supply Score, usually by passing a raw number through Evaluate; Consider stores the
 * result, and callers read it from ConsiderationUtilityScore.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>A scored view of the context: <see cref="Consider"/> sets the score's value; its weight stays the one given at construction.</summary>
public abstract class ConsiderationBase<T> : IConsideration<T>
{
    private float weight;
    private IUtilityEvaluator? evaluator;
    /// <summary>
    /// Must not be readonly: Consider changes this struct in place, and its setter clamps the value
    /// to 0..1.
    /// </summary>
    private UtilityScore score;

    protected ConsiderationBase(string nameId, IUtilityEvaluator? evaluator, float weight)
    {
        NameId = nameId;
        this.evaluator = evaluator;
        Weight = weight;
        score = new UtilityScore(0f, weight);
        DefaultUtilityScore = new UtilityScore(0f, 0f);
    }

    public string NameId { get; }

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    public UtilityScore DefaultUtilityScore { get; set; }

    public UtilityScore ConsiderationUtilityScore => score;

    public IUtilityEvaluator? Evaluator
    {
        get => evaluator;
        set => evaluator = value ?? evaluator;
    }

    public bool IsInverted
    {
        // The flag lives in the evaluator, so considerations sharing one are inverted together.
        // Without an evaluator it reads false and setting it does nothing.
        get => evaluator?.IsInverted ?? false;
        set
        {
            if (evaluator != null) evaluator.IsInverted = value;
        }
    }

    public void Consider(T context) => score.Value = Score(context);

    protected abstract float Score(T context);

    protected float Evaluate(float x) => evaluator?.Evaluate(x) ?? x;
}
