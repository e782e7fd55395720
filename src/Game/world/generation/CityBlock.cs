namespace Coastborne.Game.World.Generation;

/// <summary>The land between four city streets; a park block holds no lots.</summary>
public sealed record CityBlock(string Id, LayoutRect Bounds, float GroundHeight, bool IsPark, IReadOnlyList<string> LotIds);
