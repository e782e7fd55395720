/*
 * Consider scores each child in turn, copies the results into childScores and has the measure fold
 * them into one value, stored with this object's own weight. Until that happens, readers get the
 * starting score or the last default set.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>Several considerations folded into one score by a measure (by default the weighted 2-norm).</summary>
public class CompositeConsideration<T> : ICompositeConsideration<T>
{
    private readonly List<IConsideration<T>> children = [];
    /// <summary>
    /// Runs parallel to children: AddConsideration grows both, and Consider writes by index.
    /// </summary>
    private readonly List<UtilityScore> childScores = [];
    private IUtilityMeasure measure = new WeightedMetricsMeasure();
    private float weight = 1f;
    private UtilityScore score = new(0f, 0f);
    private UtilityScore defaultScore = new(0f, 1f);
    private bool inverted;

    public CompositeConsideration(string nameId, float weight = 1f)
    {
        NameId = nameId;
        Weight = weight;
    }

    public string NameId { get; }

    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    public IUtilityMeasure Measure
    {
        get => measure;
        set => measure = value ?? measure;
    }

    public UtilityScore DefaultUtilityScore
    {
        get => defaultScore;
        set
        {
            defaultScore = value;
            // Replaces the current score too, so a composite without children reports this
            // default.
            score = value;
        }
    }

    public UtilityScore ConsiderationUtilityScore => score;

    public bool IsInverted
    {
        get => inverted;
        set
        {
            // Without children the call is ignored and the flag stays as it was. Inversion is
            // handed to the children present now, not applied to the folded value; a child added
            // later keeps its own setting.
            if (value == inverted || children.Count == 0) return;
            foreach (var child in children) child.IsInverted = value;
            inverted = value;
        }
    }

    public bool AddConsideration(IConsideration<T> consideration)
    {
        if (consideration is null || children.Contains(consideration)) return false;
        foreach (var child in children)
        {
            // Names are unique among the children, compared case-sensitively.
            if (string.Equals(child.NameId, consideration.NameId, StringComparison.Ordinal)) return false;
        }
        children.Add(consideration);
        childScores.Add(new UtilityScore(0f, 0f));
        return true;
    }

    public virtual void Consider(T context)
    {
        if (children.Count == 0) return;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Consider(context);
            childScores[i] = children[i].ConsiderationUtilityScore;
        }
        score = new UtilityScore(measure.Calculate(childScores), weight);
    }

    protected void SetScore(UtilityScore value) => score = value;
}
