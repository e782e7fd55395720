using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Parts;

/// <summary>What a plot object is made of for hits, whether hits on it show the damage notice, and its condition and plot link.</summary>
public abstract class PlotPartHitableDataComponent : EntityDataComponent
{
    public HitableMaterialType HitableMaterialType { get; set; } = HitableMaterialType.Wood;

    public bool NeedShowDamage { get; set; } = true;

    public ConditionLogicComponent? Condition { get; set; }

    public BuildingPlotPartObjectLogicComponent? PartObject { get; set; }
}
