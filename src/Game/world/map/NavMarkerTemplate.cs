/*
 * Registers a factory under the marker's template name; each call builds a new entity whose data
 * components are added before the logic that looks them up.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Map;

/// <summary>"nav_marker": a tappable flag on the map and a mini-map marker, the marker logic last so its parts are restored before it.</summary>
public static class NavMarkerTemplate
{
    /// <summary>
    /// Has to be a key in the game's mini-map marker types, or the mini-map component logs an error
    /// on restore and does not join the registry.
    /// </summary>
    public const string MinimapMarkerType = "nav_marker";

    public static void Register() => WorldTemplates.Register(NavMarkerLogicComponent.TemplateName, () => Build().SceneObject);

    public static EntityController Build()
    {
        var entity = PropParts.Entity(null, NavMarkerLogicComponent.TemplateName, string.Empty, Vector3.Zero);
        var obj = entity.SceneObject;
        var icon = obj.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.NavMarkers);
        icon.Layer = MapMarkerLayer.NavMarkers;
        icon.IconSizeInUnits = new Vector2(0.24f, 0.24f);
        icon.IsInteractable = true;
        icon.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        obj.AddComponent<GlobalMapEntityViewLogicComponent>();
        obj.AddComponent<MinimapObjectDataComponent>().MarkerType = MinimapMarkerType;
        obj.AddComponent<MinimapObjectLogicComponent>();
        obj.AddComponent<NavMarkerDataComponent>();
        // Its OnRestore sets the squared show distance to -1; if it ran before the mini-map
        // component's, Apply could overwrite that with a real range, such as 6400 for 80 metres.
        obj.AddComponent<NavMarkerLogicComponent>();
        return entity;
    }
}
