/*
 * Select considers each option, collects the scores and lets the selector pick an index. The
 * options are separate from the inherited children, which Consider folds into this object's own
 * score.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>Scores its options and hands back the chosen one's action.</summary>
public sealed class UtilityBehaviour<T>(string nameId, float weight = 1f) : CompositeConsideration<T>(nameId, weight)
{
    private readonly List<Option<T>> options = [];
    private readonly List<UtilityScore> optionScores = [];
    private IUtilitySelector selector = new MaxUtilitySelector();

    public IUtilitySelector Selector
    {
        get => selector;
        set => selector = value ?? selector;
    }

    public bool AddOption(Option<T>? option)
    {
        if (option is null || options.Contains(option)) return false;
        options.Add(option);
        optionScores.Add(new UtilityScore(0f, 0f));
        return true;
    }

    public IAction<T>? Select(T context)
    {
        for (int i = 0; i < options.Count; i++)
        {
            options[i].Consider(context);
            optionScores[i] = options[i].ConsiderationUtilityScore;
        }
        int index = selector.SelectIndex(optionScores);
        // Null also when the chosen option has no action. If all options score 0,
        // MaxUtilitySelector still picks the first.
        return index < 0 ? null : options[index].Action;
    }
}
