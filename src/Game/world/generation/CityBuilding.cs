namespace Coastborne.Game.World.Generation;

/// <summary>A building block standing on a lot, until the city services fill it with rooms.</summary>
public sealed record CityBuilding(string Id, string LotId, LayoutRect Footprint, float BaseHeight, float Height, int PaletteIndex, bool IsHouse);
