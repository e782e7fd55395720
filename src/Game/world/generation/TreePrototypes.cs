namespace Coastborne.Game.World.Generation;

/// <summary>The terrain's tree prototypes, by index.</summary>
public static class TreePrototypes
{
    public const int Pine = 0;
    public const int Broadleaf = 1;
    public const int Count = 2;
}
