/*
 * Supplies the two names that the base class's OnHit uses: a hit item named exactly "crowbar"
 * sends the message to the entity, then takes off its condition.
 */
using Coastborne.Game.Building.Parts;

namespace Coastborne.Game.Building.Furniture;

/// <summary>Hits on furniture; the crowbar takes it off at once.</summary>
public sealed class FurnitureHitableLogicComponent : PlotPartHitableLogicComponent<FurnitureHitableDataComponent>
{
    public const string INSTANT_BRAKE_FURNITURE_MESSAGE_NAME = "instant_brake_furniture";

    protected override string InstantBreakItemName => FurnitureHitableDataComponent.CrowbarItemName;

    protected override string InstantBreakMessageName => INSTANT_BRAKE_FURNITURE_MESSAGE_NAME;
}
