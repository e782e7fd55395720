/*
 * Holds the current wear and copies it to and from the save model. OnInit has to run before
 * Restore, because a fresh object starts at the maximum read from the template.
 */
using Coastborne.Game.Combat.Records;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>The wear points of a player-built object: the template's "condition_properties" start them, the save keeps them.</summary>
public sealed class ConditionDataComponent : EntityDataComponent
{
    public float CurrentConditionPoints { get; set; }

    public ConditionProperties? ConditionProperties { get; private set; }

    public ConditionDataComponentSaveModel? SaveModel { get; private set; }

    /// <summary>
    /// Without condition properties the maximum is 0, so a new object starts at 0.
    /// </summary>
    public float MaxConditionPoints => ConditionProperties?.MaxConditionPoints ?? 0f;

    public override void OnInit() => ConditionProperties = Template?.GetProperty<ConditionProperties>();

    public override void Restore()
    {
        SaveModel = Owner!.GetSaveModel<ConditionDataComponentSaveModel>();
        // A saved value wins and is taken as it is, without clamping to the template's maximum.
        if (SaveModel is not null)
        {
            CurrentConditionPoints = SaveModel.CurrentCondition;
            return;
        }
        SaveModel = new ConditionDataComponentSaveModel { CurrentCondition = MaxConditionPoints };
        Owner.SetSaveModel(SaveModel);
        CurrentConditionPoints = MaxConditionPoints;
    }

    /// <summary>
    /// Live changes reach the save model only here.
    /// </summary>
    public override void WriteSave()
    {
        if (SaveModel is not null) SaveModel.CurrentCondition = CurrentConditionPoints;
    }
}
