using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Trade;

namespace Coastborne.Game.Vehicles.Gas;

/// <summary>A gas station's forecourt box, the pump whose price it charges, and whether the player stands in it.</summary>
public sealed class GasStationZoneDataComponent : EntityDataComponent
{
    public const float CheckSeconds = 0.5f;

    /// <summary>The pump's buy point; found among the station's child entities when not set.</summary>
    public ItemsBuyLogicComponent? GasStationColumnLogicComponent { get; set; }

    /// <summary>The forecourt, in the station's own space.</summary>
    public Bounds ZoneBounds { get; set; } = new(default, new System.Numerics.Vector3(8f, 3f, 6f));

    public bool PlayerInZone { get; set; }

    public float CheckTimer { get; set; }
}
