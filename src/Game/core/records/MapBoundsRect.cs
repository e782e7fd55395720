namespace Coastborne.Game.Core.Records;

/// <summary>A scene's map bounds; <see cref="X"/> and <see cref="Y"/> hold the centre, as the space grid reads them.</summary>
public readonly record struct MapBoundsRect(float X, float Y, float Width, float Height);
