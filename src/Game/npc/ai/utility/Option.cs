namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>A composite consideration with the action it stands for; an action in cooldown scores 0.</summary>
public sealed class Option<T>(string nameId, float weight = 1f) : CompositeConsideration<T>(nameId, weight)
{
    public IAction<T>? Action { get; private set; }

    public bool SetAction(IAction<T>? action)
    {
        if (action is null) return false;
        Action = action;
        return true;
    }

    public override void Consider(T context)
    {
        if (Action is { InCooldown: true })
        {
            SetScore(new UtilityScore(0f, Weight));
            return;
        }
        base.Consider(context);
    }
}
