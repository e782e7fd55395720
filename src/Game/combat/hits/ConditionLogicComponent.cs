/*
 * Changes the points held by ConditionDataComponent and sends the new value as an event after each
 * change. Data is fetched in OnRestore; until then changes are refused and the getters give 0.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>Wears an object down and mends it, between 0 (broken) and its maximum condition.</summary>
public sealed class ConditionLogicComponent : EntityLogicComponent
{
    public const string ON_CONDITION_POINTS_CHANGED_MESSAGE_NAME = "on_condition_points_changed";

    public ConditionDataComponent? Data { get; private set; }

    public override void OnRestore() => Data = Owner?.GetDataComponent<ConditionDataComponent>();

    /// <summary>
    /// True only if points were taken: 5 less 8 stops at 0 and returns true, and a further call
    /// returns false and sends nothing.
    /// </summary>
    public bool ReduceCondition(float amount)
    {
        if (Data is not { } data || amount <= 0f || data.CurrentConditionPoints <= 0f) return false;
        data.CurrentConditionPoints = MathF.Max(0f, data.CurrentConditionPoints - amount);
        SendEvent(ON_CONDITION_POINTS_CHANGED_MESSAGE_NAME, data.CurrentConditionPoints);
        return true;
    }

    /// <summary>
    /// Refused at the maximum; 95 of 100 plus 10 gives 100.
    /// </summary>
    public bool AddCondition(float amount)
    {
        if (Data is not { } data || amount <= 0f || data.CurrentConditionPoints >= data.MaxConditionPoints) return false;
        data.CurrentConditionPoints = MathF.Min(data.MaxConditionPoints, data.CurrentConditionPoints + amount);
        SendEvent(ON_CONDITION_POINTS_CHANGED_MESSAGE_NAME, data.CurrentConditionPoints);
        return true;
    }

    public bool ReduceByMax() => ReduceCondition(GetMaxCondition());

    /// <summary>
    /// Also true when there is no data.
    /// </summary>
    public bool IsBroken() => GetCondition() <= 0f;

    public float GetCondition() => Data?.CurrentConditionPoints ?? 0f;

    public float GetMaxCondition() => Data?.MaxConditionPoints ?? 0f;

    /// <summary>
    /// The check avoids dividing by a maximum of 0.
    /// </summary>
    public float GetConditionNormalized() => GetMaxCondition() > 0f ? GetCondition() / GetMaxCondition() : 0f;
}
