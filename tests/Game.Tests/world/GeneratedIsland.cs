using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.World;

/// <summary>The default island, generated once for every test that only reads it.</summary>
internal static class GeneratedIsland
{
    private static readonly Lazy<IslandLayout> Default = new(() => IslandGenerator.Generate());

    public static IslandLayout Layout => Default.Value;

    public static HeightSampler Ground => new(Layout.Heightmap);
}
