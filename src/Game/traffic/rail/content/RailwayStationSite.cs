using System.Numerics;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>
/// Where a station goes: its name, the distance along the path of the locomotive's stop and of the platform's middle,
/// which side of the line the platform stands on (+1 the right of the running direction), and what a path leads to.
/// </summary>
public sealed record RailwayStationSite(string Name, float StopAlong, float PlatformAlong, float Side, Vector2? PathTarget);
