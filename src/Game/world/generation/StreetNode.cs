using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>A junction or bend of the street graph, at ground height.</summary>
public sealed record StreetNode(string Id, int Index, Vector3 Position);
