namespace Coastborne.Game.World.Generation;

/// <summary>A body of water as a box: the surface height is its top. Physics triggers and swimming read it.</summary>
public sealed record WaterBody(string Id, LayoutRect Bounds, float BottomHeight, float SurfaceHeight, bool FreshWater);
