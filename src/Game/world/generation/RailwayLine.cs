using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>The railway's centre line at rail height; a closed loop joins its last point to the first.</summary>
public sealed record RailwayLine(string Id, IReadOnlyList<Vector3> Points, bool IsClosedLoop);
