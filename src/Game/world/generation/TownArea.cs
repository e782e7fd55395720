namespace Coastborne.Game.World.Generation;

/// <summary>A settlement's bounds on flat ground, with the street nodes inside it (its pedestrian waypoints).</summary>
public sealed record TownArea(string Id, TownKind Kind, LayoutRect Bounds, float GroundHeight, IReadOnlyList<int> StreetNodes);
