using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Vehicles.Gas;

/// <summary>The gas stations the player stands at, in the order he came in; a change is told on the car topic.</summary>
public sealed class GasStationZonesManager : LevelLogicPreplacedController
{
    public const string NEAR_GAS_STATION_ZONE_CHANGED_MESSAGE_NAME = "near_gas_station_changed";

    private readonly List<GasStationZoneLogicComponent> zones = new();

    public IReadOnlyList<GasStationZoneLogicComponent> Zones => zones;

    /// <summary>The level's manager; a test may set another.</summary>
    public static Func<GasStationZonesManager?> Current { get; set; } = DefaultCurrent;

    public void Add(GasStationZoneLogicComponent zone)
    {
        if (zones.Contains(zone)) return;
        zones.Add(zone);
        EventBus.Instance.Publish(Topic.CarEvents, NEAR_GAS_STATION_ZONE_CHANGED_MESSAGE_NAME);
    }

    public void Remove(GasStationZoneLogicComponent zone)
    {
        if (!zones.Remove(zone)) return;
        EventBus.Instance.Publish(Topic.CarEvents, NEAR_GAS_STATION_ZONE_CHANGED_MESSAGE_NAME);
    }

    public GasStationZoneLogicComponent? GetCurrentZone() => zones.Count > 0 ? zones[0] : null;

    protected override void OnLevelUnload() => zones.Clear();

    private static GasStationZonesManager? DefaultCurrent() => LevelManager.Instance?.GetLevelLogic<GasStationZonesManager>();

    internal static void ResetForTests() => Current = DefaultCurrent;
}
