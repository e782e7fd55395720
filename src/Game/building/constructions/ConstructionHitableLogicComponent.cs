using Coastborne.Game.Building.Parts;

namespace Coastborne.Game.Building.Constructions;

/// <summary>Hits on a piece; the sledgehammer breaks it at once and first asks for the refund.</summary>
public sealed class ConstructionHitableLogicComponent : PlotPartHitableLogicComponent<ConstructionHitableDataComponent>
{
    public const string INSTANT_BRAKE_CONSTRUCTION_MESSAGE_NAME = "instant_brake_construction";

    protected override string InstantBreakItemName => ConstructionHitableDataComponent.SledgehammerItemName;

    protected override string InstantBreakMessageName => INSTANT_BRAKE_CONSTRUCTION_MESSAGE_NAME;
}
