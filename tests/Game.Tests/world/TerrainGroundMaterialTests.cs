/*
 * Checks which ground material the terrain answers for a place, from a single cell up to the
 * generated island. The cell tests build a tiny heightfield with Slope, hand it to
 * TerrainGroundMaterials with a palette and a street graph, and ask by cell index. The island test
 * builds the colliders, drops rays on them and asks the terrain it hits by world point. The last
 * theory ties material names to soft or hard footsteps.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Physics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.World;

public class TerrainGroundMaterialTests : WorldEngineTest
{
    private const float WaterLevel = 0f;

    /// <summary>
    /// Height and steepness both count. Over a 1 m cell, 20 to 20.4 is about 22 degrees and stays
    /// grass, while 20 to 22 is about 63 degrees and turns to rock. The shore from 0.5 to 2.5 is
    /// just as steep, so rock wins over sand there.
    /// </summary>
    [Theory]
    [InlineData("beach", 0.5f, 0.5f, "SandTerrain")]
    [InlineData("seabed", -3f, -3f, "SandTerrain")]
    [InlineData("meadow", 20f, 20.1f, "GrassTerrain")]
    [InlineData("gentle hill", 20f, 20.4f, "GrassTerrain")]
    [InlineData("cliff", 20f, 22f, "RockTerrain")]
    [InlineData("steep shore", 0.5f, 2.5f, "RockTerrain")]
    public void Cell_TakesTheMaterialOfItsPaletteBand(string place, float lowSide, float highSide, string expected)
    {
        var materials = new TerrainGroundMaterials(Slope(lowSide, highSide), new TerrainPalette(WaterLevel, new ValueNoise(3)), new StreetGraph());

        Assert.True(expected == materials.MaterialAt(0, 0).Name, $"{place}: {materials.MaterialAt(0, 0).Name}");
    }

    [Fact]
    public void CellUnderAStreet_IsAsphalt_AndTheNextOneIsNot()
    {
        var streets = new StreetGraph();
        var ids = new StableIds();
        // The street runs along x at z = 0.5, through the middle of row 0. Row 2 starts at z = 2,
        // outside the 1.5 m width.
        streets.AddEdge(ids, streets.AddNode(ids, new Vector3(-5f, 20f, 0.5f)), streets.AddNode(ids, new Vector3(5f, 20f, 0.5f)), StreetKind.Road, 1.5f);
        var materials = new TerrainGroundMaterials(Slope(20f, 20f, verticesZ: 4), new TerrainPalette(WaterLevel, new ValueNoise(3)), streets);

        Assert.Same(TerrainGroundMaterials.Road, materials.MaterialAt(0, 0));
        Assert.Same(TerrainGroundMaterials.Grass, materials.MaterialAt(0, 2));
    }

    [Fact]
    public void IslandTerrain_AnswersSandGrassRockAndRoadAtItsHitPoints()
    {
        using var world = new PhysicsWorld();
        IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout).AddColliders(world);
        var random = new LayoutRandom(11);
        var seen = new HashSet<string>();

        for (int i = 0; i < 4000; i++)
        {
            var point = new Vector3(random.Range(-1500f, 1500f), 400f, random.Range(-1500f, 1500f));
            // Rays fall from 400 to -200, and the mask keeps colliders on other layers from
            // answering instead of the ground.
            if (!world.Raycast(point, -Vector3.UnitY, 600f, out var hit, PhysicsLayers.MaskOf(IslandColliders.TerrainLayer), QueryTriggerMode.Ignore)) continue;
            if (hit.Body.Owner is PhysicsTerrain terrain) seen.Add(terrain.MaterialAt(hit.Point).Name);
        }

        Assert.Contains("SandTerrain", seen);
        Assert.Contains("GrassTerrain", seen);
        Assert.Contains("RockTerrain", seen);
        Assert.Contains("AsphaltRoad", seen);
    }

    [Theory]
    [InlineData("GrassTerrain", true)]
    [InlineData("SandTerrain", true)]
    [InlineData("RockTerrain", false)]
    [InlineData("AsphaltRoad", false)]
    [InlineData(PhysicsMaterial.DefaultName, false)]
    public void Steps_AreSoftOnGrassAndSandOnly(string material, bool soft)
        => Assert.Equal(soft, FootstepSoundPlayer.IsSoft(material));

    /// <summary>A strip of 1 m cells rising along x from one side to the other.</summary>
    private static TerrainHeightfield Slope(float lowSide, float highSide, int verticesZ = 2)
    {
        // Heights lie row by row along z, at index z * 2 + x; four rows give 8 heights and three
        // cells.
        var heights = new float[2 * verticesZ];
        for (int z = 0; z < verticesZ; z++)
        {
            heights[z * 2] = lowSide;
            heights[z * 2 + 1] = highSide;
        }
        return new TerrainHeightfield(0f, 0f, 1f, 2, verticesZ, heights);
    }
}
