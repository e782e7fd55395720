using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Npc.Locations;

/// <summary>
/// Switches a location on while any LOD tier holds it and off beyond the last one, telling its own components by an
/// entity event and the game by a zone-state message with its modifier.
/// </summary>
public sealed class LocationMainLogicComponent : EntityLogicComponent
{
    public const string ON_LOCATION_ACTIVATED = "on_location_activated";
    public const string ON_LOCATION_DEACTIVATED = "on_location_deactivated";

    private LocationMainDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<LocationMainDataComponent>();

    public string GetLocationId() => data?.LocationId ?? string.Empty;

    public bool IsActivated => data?.IsActivated ?? false;

    public override void OnEvent(string name, object? payload)
    {
        if (data is null || !IsEvent(name, LodEvents.LodStateChanged) || payload is not EntityLodState state) return;
        bool active = state != EntityLodState.Disabled;
        if (active == data.IsActivated) return;
        data.IsActivated = active;
        SendEvent(active ? ON_LOCATION_ACTIVATED : ON_LOCATION_DEACTIVATED, null);
        var modifier = new LocationModifier { ModifierType = data.ModifierType, IsAdditive = data.AdditionMode };
        EventBus.Instance.Publish(new ZoneStateUpdateMessage(active, modifier));
        Log.Info($"Location \"{Owner?.UniqueId}\" {(active ? "activated" : "deactivated")} ({data.ModifierType}, {(data.AdditionMode ? "additive" : "exclusive")})");
    }
}
