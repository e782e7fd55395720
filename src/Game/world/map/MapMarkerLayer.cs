namespace Coastborne.Game.World.Map;

/// <summary>The layers of map icons the player can turn on and off; a bit each.</summary>
[Flags]
public enum MapMarkerLayer
{
    None = 0,
    PlayerMarkers = 1,
    Resources = 2,
    Transport = 4,
    Trains = 8,
    Locations = 16,
    Shops = 32,
    GasStations = 64,
    Other = 128,
    Postomates = 256,
    Animals = 512,
    NavMarkers = 1024,
    Realty = 2048,
    Payphones = 4096,
}
