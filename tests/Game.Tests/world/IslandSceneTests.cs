using System.Numerics;
using System.Text.Json;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.World;

public class IslandSceneTests : WorldEngineTest
{
    [Fact]
    public void SceneFile_LoadsThroughTheRealLoader_AndBuildsTheIslandWithoutProblems()
    {
        string? loaded = null;
        SceneManager.SceneLoaded += name => loaded = name;

        var operation = SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
        RunFrames(5);

        Assert.True(operation.IsDone);
        Assert.Equal(IslandSceneRoot.SceneName, loaded);
        Assert.Empty(Problems());
        var root = SceneManager.FindFirst<IslandSceneRoot>();
        Assert.NotNull(root?.Built);
        Assert.NotNull(SceneManager.FindFirst<TerrainSurface>());
        Assert.NotNull(SceneManager.FindFirst<SkyTimeChangeController>());
        Assert.Equal(2, SceneManager.FindAll<WaterVolumeLogicComponent>().Count);
        Assert.NotNull(Camera.Main);
        Assert.True(RenderRegistry.MeshRenderers.Count > 100);
        Assert.Equal(1, RenderRegistry.DirectionalLights.Count);
    }

    [Fact]
    public void ViewCamera_AtTheDefaultViewpoint_SeesTheCityInFrontAndIsFogged()
    {
        SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
        RunFrames(5);
        var camera = Camera.Main!;
        var layout = IslandLayouts.PlayerBigIsland;
        Vector2 city = layout.City.Bounds.Center;

        Vector3 toCity = Vector3.Normalize(new Vector3(city.X, layout.City.GroundHeight, city.Y) - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toCity) > 0.9f);
        Assert.True(camera.Transform.Position.Y > new HeightSampler(layout.Heightmap).GetHeight(camera.Transform.Position.X, camera.Transform.Position.Z) + 50f);
        Assert.True(camera.FogEnabled);
        var sky = SceneManager.FindFirst<SkyRenderer>()!;
        Assert.Equal(sky.State.FogColor, camera.FogColor);
        Assert.Equal(sky.State.SkyColor, camera.ClearColor);
    }

    [Fact]
    public void TerrainRenderers_DrawEachChunkWhereItLies()
    {
        SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
        RunFrames(5);
        var terrain = SceneManager.FindFirst<TerrainSurface>()!;
        var renderers = terrain.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        foreach (var chunk in terrain.Chunks)
        {
            var renderer = renderers.First(r => r.SceneObject.Parent!.Name == $"Chunk_{chunk.ChunkX}_{chunk.ChunkZ}");
            Vector3 center = renderer.WorldBounds.Center;
            Assert.True(Vector2.Distance(new Vector2(center.X, center.Z), chunk.Bounds.Center) < 1f, $"chunk {chunk.ChunkX},{chunk.ChunkZ} drawn at {center}");
        }
    }

    [Fact]
    public void TerrainLod_ShowsDetailNearTheViewerOnly()
    {
        SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
        RunFrames(5);
        var switcher = SceneManager.FindFirst<TerrainLodSwitcher>()!;
        var city = IslandLayouts.PlayerBigIsland.City.Bounds.Center;

        switcher.UpdateFor(new Vector3(city.X, 50f, city.Y));
        int nearCity = switcher.DetailedCount;
        switcher.UpdateFor(new Vector3(5000f, 50f, 5000f));

        Assert.InRange(nearCity, 4, switcher.ChunkCount / 3);
        Assert.Equal(0, switcher.DetailedCount);
    }
}

public class ScenesTableTests
{
    private static JsonElement Record()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Coastborne.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        string path = Path.Combine(folder.FullName, "content", "tables", "ScenesData.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty(IslandSceneRoot.SceneName).Clone();
    }

    [Fact]
    public void Record_NamesTheSceneAndItsWaterLevel()
    {
        var record = Record();

        Assert.Equal(IslandSceneRoot.SceneName, record.GetProperty("SceneName").GetString());
        Assert.Equal("Static", record.GetProperty("Type").GetString());
        Assert.Equal(IslandDimensions.WaterLevel, record.GetProperty("WaterLevel").GetSingle());
        var contents = record.GetProperty("LevelContents");
        Assert.True(contents.GetProperty("Enviroment").GetBoolean());
        Assert.True(contents.GetProperty("Terrain").GetBoolean());
    }

    [Fact]
    public void RespawnAndTravelPoints_StandOnTheBeachAboveTheSea()
    {
        var record = Record();
        var ground = GeneratedIsland.Ground;

        foreach (var point in new[] { record.GetProperty("RespawnPosition"), record.GetProperty("AfterTravelPoint").GetProperty("position") })
        {
            var p = new Vector3(point[0].GetSingle(), point[1].GetSingle(), point[2].GetSingle());
            float floor = ground.GetHeight(p.X, p.Z);
            Assert.True(floor > IslandDimensions.WaterLevel + 0.3f, $"{p} stands at {floor}");
            Assert.InRange(p.Y - floor, 0f, 2f);
            Assert.True(Vector3.Distance(p, GeneratedIsland.Layout.RespawnPosition) < 1f, "the table and the generator disagree on the respawn point");
        }
    }

    [Fact]
    public void MapBounds_CoverTheGeneratedWorld()
    {
        var bounds = Record().GetProperty("MapBounds");
        var world = GeneratedIsland.Layout.Bounds;

        Assert.Equal(world.Center.X, bounds.GetProperty("center_x").GetSingle());
        Assert.Equal(world.Center.Y, bounds.GetProperty("center_y").GetSingle());
        Assert.Equal(world.Width, bounds.GetProperty("width").GetSingle());
        Assert.Equal(world.Depth, bounds.GetProperty("height").GetSingle());
    }
}
