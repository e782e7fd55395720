/*
 * Keeps a turret's grade and exposes its four target toggles without storing them separately:
 * reading or setting a toggle works directly on the mask of the finder's filter. Restore copies
 * the save model into the grade and the mask, and WriteSave copies them back.
 */
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Turret;

/// <summary>A turret's grade and its target toggles, which live as four bits of its finder's "AttackTargets" filter.</summary>
public sealed class TurretDataComponent : EntityDataComponent
{
    public const string AttackTargetsFilter = "AttackTargets";

    /// <summary>The target type of each toggle, in toggle order.</summary>
    public static readonly TargetType[] ToggleTypes = { TargetType.HerbivoreAnimal, TargetType.PredatorAnimal, TargetType.Humanoid, TargetType.EnemyHumanoid };

    public TargetFinderLogicComponent? TargetFinder { get; set; }

    public int CurrentGradeLevel { get; set; }

    public FireWeaponTemplate? WeaponDataTemplate { get; set; }

    /// <summary>
    /// Looked up on each use; null while there is no finder or no such filter.
    /// </summary>
    public TargetFinderFilter? AttackTargets => TargetFinder?.GetFilter(AttackTargetsFilter);

    /// <summary>
    /// A bad index or a missing filter reads as off.
    /// </summary>
    public bool IsToggleOn(int index) =>
        index >= 0 && index < ToggleTypes.Length && AttackTargets is { } filter && (filter.TargetMask & ToggleTypes[index]) != 0;

    public void SetToggle(int index, bool on)
    {
        if (index < 0 || index >= ToggleTypes.Length || AttackTargets is not { } filter) return;
        // Changes only the toggle's own bits. Switching index 2 on adds Humanoid and leaves the
        // other kinds as they were.
        filter.TargetMask = on ? filter.TargetMask | ToggleTypes[index] : filter.TargetMask & ~ToggleTypes[index];
    }

    public override void Restore()
    {
        // Must come before the SetToggle calls, which do nothing without the finder.
        TargetFinder ??= Owner?.GetLogicComponent<TargetFinderLogicComponent>();
        var model = Owner!.GetSaveModel<TurretDataComponentSaveModel>();
        if (model is null)
        {
            // A turret without saved data gets a model here, which WriteSave needs later. It
            // starts at grade 0 with all four kinds switched off, whatever the filter's mask held.
            Owner.SetSaveModel(new TurretDataComponentSaveModel());
            CurrentGradeLevel = 0;
            for (int i = 0; i < ToggleTypes.Length; i++) SetToggle(i, false);
            return;
        }
        CurrentGradeLevel = model.CurrentGradeLevel;
        // Indexes the model by ToggleTypes, so that array and the model's ToggleKeys must keep the
        // same length and order.
        for (int i = 0; i < ToggleTypes.Length; i++) SetToggle(i, model.Toggles[i]);
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<TurretDataComponentSaveModel>();
        if (model is null) return;
        model.CurrentGradeLevel = CurrentGradeLevel;
        for (int i = 0; i < ToggleTypes.Length; i++) model.Toggles[i] = IsToggleOn(i);
    }
}
