namespace Coastborne.Game.World.Generation;

/// <summary>Where hills are held down so a settlement or the lake sits on gentle ground.</summary>
public readonly record struct CalmArea(LayoutRect Bounds, float Falloff);
