namespace Coastborne.Game.World.Map;

/// <summary>The key text of each marker layer: legend texts and icon sprites are named after it.</summary>
public static class MapMarkerLayerKeys
{
    public const string None = "none";

    public static readonly MapMarkerLayer[] Layers =
    [
        MapMarkerLayer.PlayerMarkers, MapMarkerLayer.Resources, MapMarkerLayer.Transport, MapMarkerLayer.Trains, MapMarkerLayer.Locations,
        MapMarkerLayer.Shops, MapMarkerLayer.GasStations, MapMarkerLayer.Other, MapMarkerLayer.Postomates, MapMarkerLayer.Animals,
        MapMarkerLayer.NavMarkers, MapMarkerLayer.Realty, MapMarkerLayer.Payphones,
    ];

    public static string KeyOf(MapMarkerLayer layer) => layer switch
    {
        MapMarkerLayer.PlayerMarkers => "player_markers",
        MapMarkerLayer.Resources => "resources",
        MapMarkerLayer.Transport => "transport",
        MapMarkerLayer.Trains => "trains",
        MapMarkerLayer.Locations => "locations",
        MapMarkerLayer.Shops => "shops",
        MapMarkerLayer.GasStations => "gas_stations",
        MapMarkerLayer.Other => "other",
        MapMarkerLayer.Postomates => "postomates",
        MapMarkerLayer.Animals => "animals",
        MapMarkerLayer.NavMarkers => "nav_markers",
        MapMarkerLayer.Realty => "realty",
        MapMarkerLayer.Payphones => "payphones",
        _ => None,
    };

    /// <summary>The legend's localisation key of a layer.</summary>
    public static string LegendKey(MapMarkerLayer layer) => "ui-map_layer_" + KeyOf(layer);

    /// <summary>The icon sprite of a layer in the map icons atlas.</summary>
    public static string IconSprite(MapMarkerLayer layer) => "map_icon_" + KeyOf(layer);
}
