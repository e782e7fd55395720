namespace Coastborne.Game.World.Generation;

/// <summary>A straight piece of street or road between two nodes (indices into the graph's nodes).</summary>
public sealed record StreetEdge(string Id, int FromNode, int ToNode, StreetKind Kind, float Width);
