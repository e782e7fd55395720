using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>One station of the town workshop yard: its template, scene id, ground position and yaw in degrees.</summary>
public sealed record WorkshopSite(string Template, string Id, Vector3 Position, float Yaw);
