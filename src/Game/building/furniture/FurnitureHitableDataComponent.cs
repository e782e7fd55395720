using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Furniture;

/// <summary>What a piece of furniture is made of for hits, and its condition and plot link.</summary>
public sealed class FurnitureHitableDataComponent : EntityDataComponent
{
    public const string CrowbarItemName = "crowbar";

    public HitableMaterialType HitableMaterialType { get; set; } = HitableMaterialType.Wood;

    public bool NeedShowDamage { get; set; } = true;

    public ConditionLogicComponent? Condition { get; set; }

    public BuildingPlotPartObjectLogicComponent? PartObject { get; set; }
}
