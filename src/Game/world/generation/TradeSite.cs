using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>One preplaced entity of trade: its template, scene id, ground position and yaw in degrees.</summary>
public sealed record TradeSite(string Template, string Id, Vector3 Position, float Yaw);
