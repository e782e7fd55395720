using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Island;

/// <summary>The big island's layout, generated once per run from the fixed seed and shared by everything that reads it.</summary>
public static class IslandLayouts
{
    private static readonly Lazy<IslandLayout> BigIsland = new(() => IslandGenerator.Generate(IslandGenerator.DefaultSeed));

    public static IslandLayout PlayerBigIsland => BigIsland.Value;
}
