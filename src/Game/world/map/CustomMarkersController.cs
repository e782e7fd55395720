/*
 * Keeps the list of navigation markers in the level. Markers enter it in two ways: OnLevelStart
 * collects those the entities manager already holds, and PlaceMarker creates new ones from the
 * template. They leave when the map view's event topic reports a removal, which is why the
 * controller listens from level init until unload. The player's single marker is found by scanning
 * this list, so the limit holds only while the list is complete.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Map;

/// <summary>The level's navigation markers: at most one of the player's, any number of other systems'.</summary>
public sealed class CustomMarkersController : LevelLogicPreplacedController, IEventBusListener
{
    public const string RootName = "CustomMarkers";
    public const string PlacedByPlayerMessage = "Nav marker placed by player";

    private readonly List<NavMarkerLogicComponent> markers = new();
    private SceneObject? root;

    public IReadOnlyList<NavMarkerLogicComponent> Markers => markers;

    protected override void OnLevelInit()
    {
        root = new SceneObject(RootName, SceneObject);
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
    }

    protected override void OnLevelStart()
    {
        if (LevelManager.Instance?.EntitiesManager is not { } entities) return;
        // A marker placed before this point is already listed, so the check keeps it from being
        // entered twice.
        foreach (var marker in entities.GetLogicComponents<NavMarkerLogicComponent>())
            if (!markers.Contains(marker)) markers.Add(marker);
    }

    protected override void OnLevelUnload() => EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);

    /// <summary>False and none when the player asks for a second marker of their own; otherwise the new marker.</summary>
    public (bool Placed, NavMarkerLogicComponent? Marker) PlaceMarker(Vector3 levelPosition, bool byPlayer)
    {
        // Only the player's own requests are limited. The same false and null also come back below
        // when no entity can be created or it lacks the marker component.
        if (byPlayer && FindPlayerMarker() is not null) return (false, null);
        GlobalMapView.Instance?.AddLayer(MapMarkerLayer.NavMarkers);
        var entities = LevelManager.Instance?.EntitiesManager;
        var entity = entities?.CreateEntityByTemplateName(NavMarkerLogicComponent.TemplateName, root, resetTransform: true);
        if (entity is null) return (false, null);
        // Position comes before the restore, so whatever runs during it finds the marker in its
        // final place.
        entity.Transform.Position = levelPosition;
        entities!.RestorePendingEntities();
        var marker = entity.GetComponent<NavMarkerLogicComponent>();
        if (marker is null)
        {
            Log.Error($"Entity template \"{NavMarkerLogicComponent.TemplateName}\" has no {nameof(NavMarkerLogicComponent)}");
            // The entity already exists here, so it is destroyed rather than left in the level
            // unlisted.
            entity.Destroy();
            return (false, null);
        }
        marker.SetPlacedByPlayer(byPlayer);
        markers.Add(marker);
        if (byPlayer) Log.Info($"{PlacedByPlayerMessage} at ({levelPosition.X:0.0}, {levelPosition.Y:0.0}, {levelPosition.Z:0.0})");
        return (true, marker);
    }

    public NavMarkerLogicComponent? FindPlayerMarker()
    {
        for (int i = 0; i < markers.Count; i++) if (markers[i].IsPlacedByPlayer) return markers[i];
        return null;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRemoved && message.Payload is NavMarkerLogicComponent marker) markers.Remove(marker);
    }
}
