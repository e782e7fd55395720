/*
 * Keeps one entity's icon on the global map in step with the marker layers. OnInit fetches the
 * data component the other members read, so it must run before OnRestore, which may add the icon
 * and then listens for layer events. GlobalMapView ignores hidden layers and entities already
 * drawn, so repeated adds leave one icon.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Map;

/// <summary>Puts the entity's icon on the global map while its layer is shown, and tells the entity when the icon is tapped.</summary>
public sealed class GlobalMapEntityViewLogicComponent : EntityLogicComponent, IEventBusListener
{
    public const string SelectedOnGlobalMap = "selected_on_global_map";
    public const string SpriteNameChanged = "sprite_name_changed";

    private GlobalMapEntityViewDataComponent? data;

    public GlobalMapEntityViewDataComponent? Data => data;

    public override void OnInit() => data = GetComponent<GlobalMapEntityViewDataComponent>();

    public override void OnRestore()
    {
        if (data is { ManualShowingControl: false }) AddToMap();
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
    }

    public override void OnDestroy()
    {
        RemoveFromMap();
        EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);
    }

    public void AddToMap() => GlobalMapView.Instance?.AddEntityIcon(this);

    public void RemoveFromMap() => GlobalMapView.Instance?.RemoveEntityIcon(this);

    /// <summary>
    /// Linked entities get the same event after this one; without data only this entity hears it.
    /// </summary>
    public void Select()
    {
        SendEvent(SelectedOnGlobalMap, null);
        if (data is null) return;
        foreach (var linked in data.LinkedEntities) linked.SendEvent(SelectedOnGlobalMap, null);
    }

    /// <summary>
    /// Without data the name is dropped and no event goes out.
    /// </summary>
    public void SetSpriteName(string name)
    {
        if (data is null) return;
        data.SpriteName = name;
        SendEvent(SpriteNameChanged, null);
    }

    public string SpriteName => data?.SpriteName ?? string.Empty;

    public Vector2 IconSize => data?.IconSizeInUnits ?? Vector2.Zero;

    public float ZoomAmountToEnable => data?.ZoomAmountToEnable ?? 0f;

    public MapMarkerLayer Layer => data?.Layer ?? MapMarkerLayer.None;

    public bool IsDynamic => data?.IsDynamic ?? false;

    public void OnEvent(EventBusMessage message)
    {
        // The map's mask-changed message carries an int and its closed message no payload, so both
        // stop here, as do messages for other layers.
        if (message.Payload is not MapMarkerLayer layer || data is null || layer != data.Layer) return;
        if (message.Name == MessageNames.GlobalMapViewEvents.MapMarkerLayerAdded) AddToMap();
        else if (message.Name == MessageNames.GlobalMapViewEvents.MapMarkerLayerRemoved) RemoveFromMap();
    }
}
