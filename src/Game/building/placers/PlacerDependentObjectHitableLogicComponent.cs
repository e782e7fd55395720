using Coastborne.Game.Building.Parts;

namespace Coastborne.Game.Building.Placers;

/// <summary>Hits on a door or window; the crowbar takes it out at once.</summary>
public sealed class PlacerDependentObjectHitableLogicComponent : PlotPartHitableLogicComponent<PlacerDependentObjectHitableDataComponent>
{
    public const string INSTANT_BRAKE_PLACER_DEPENDED_OBJECT_MESSAGE_NAME = "instant_placer_dependent_object";

    protected override string InstantBreakItemName => PlacerDependentObjectHitableDataComponent.CrowbarItemName;

    protected override string InstantBreakMessageName => INSTANT_BRAKE_PLACER_DEPENDED_OBJECT_MESSAGE_NAME;
}
