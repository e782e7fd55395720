namespace Coastborne.Game.Building.Surfaces;

/// <summary>What a side of a piece is; items combine the bits into the sides they fit.</summary>
[Flags]
public enum ConstructionSurfaceType
{
    None = 0,
    Floor = 2,
    Wall = 4,
    Ceiling = 8,
}
