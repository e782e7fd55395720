namespace Coastborne.Game.Entities.Properties;

/// <summary>The surfaces a furniture piece may stand on, stored in the tables as a number.</summary>
[Flags]
public enum RequiredSurfaceType
{
    None = 0,
    Floor = 2,
    Wall = 4,
    Ceiling = 8,
    Furniture = 16,
    Backyard = 32,
}
