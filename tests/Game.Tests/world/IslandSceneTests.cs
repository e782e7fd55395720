/*
 * Loads the island scene through the scene manager and checks what the running engine ends up
 * with: its components, the camera and sky colours, the placing of terrain chunks and the two
 * level-of-detail switchers. Scene tests start an asynchronous load and then run frames, so that
 * the objects they look up are there. A second class needs no engine: it reads the scene's record
 * from the table on disk and compares it with the constants and the generated layout, so that data
 * and code can't drift apart unnoticed.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.World.City;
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
        // Subscribed before the load starts, so the event can't be missed; a null at the end means
        // it never fired.
        SceneManager.SceneLoaded += name => loaded = name;

        var operation = SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
        RunFrames(5);

        Assert.True(operation.IsDone);
        Assert.Equal(IslandSceneRoot.SceneName, loaded);
        Assert.Empty(Problems());
        var root = SceneManager.FindFirst<IslandSceneRoot>();
        // The null-conditional lets one assertion cover both a missing root and a root whose Built
        // is still null.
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
        // Layout coordinates are a plan view: the vector's Y is world Z, which is why city.Y goes
        // into the third component below.
        Vector2 city = layout.City.Bounds.Center;

        Vector3 toCity = Vector3.Normalize(new Vector3(city.X, layout.City.GroundHeight, city.Y) - camera.Transform.Position);
        // Between unit vectors the dot product is the cosine of the angle, so above 0.9 means the
        // city centre lies within about 26 degrees of the view direction.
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
        // Inactive objects are searched too, so a renderer that is switched off at this moment is
        // still found.
        var renderers = terrain.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        foreach (var chunk in terrain.Chunks)
        {
            // The renderer sits on a child of the object named after the chunk, hence the look at
            // the parent. First throws when a chunk has no renderer.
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

        // The switcher is driven directly with a chosen viewpoint and no frame runs in between, so
        // the counts belong to that point and not to the camera.
        switcher.UpdateFor(new Vector3(city.X, 50f, city.Y));
        int nearCity = switcher.DetailedCount;
        switcher.UpdateFor(new Vector3(5000f, 50f, 5000f));

        // Both ends are allowed and the division drops the remainder: of 100 chunks, 4 to 33 may
        // be detailed.
        Assert.InRange(nearCity, 4, switcher.ChunkCount / 3);
        Assert.Equal(0, switcher.DetailedCount);
    }

    [Fact]
    public void BuildingLod_ShowsWindowsNearTheViewer_WithinTheDrawDistanceFactor()
    {
        SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
        RunFrames(5);
        var switcher = SceneManager.FindFirst<BuildingLodSwitcher>()!;
        // A corner block: the buildings round the park are entities of their own, outside the switcher.
        var city = IslandLayouts.PlayerBigIsland.Blocks[0].Bounds.Center;
        var inCity = new Vector3(city.X, 50f, city.Y);

        // The far viewpoint comes first to give the triangle count with no cell detailed, the
        // baseline for the comparison below.
        switcher.UpdateFor(new Vector3(5000f, 50f, 5000f));
        int farTriangles = switcher.DrawnTriangles;
        Assert.Equal(0, switcher.DetailedCount);

        switcher.UpdateFor(inCity);
        int nearCells = switcher.DetailedCount;
        Assert.InRange(nearCells, 1, switcher.CellCount - 1);
        Assert.True(switcher.DrawnTriangles > farTriangles);

        try
        {
            // The setting is static and outlives the test, so the finally block sets it to 0 even
            // when the assertion fails. The count has to drop strictly: with 5 cells detailed
            // before, 1 to 4 may remain.
            QualitySettings.MaxDrawDistance = 100f;
            switcher.UpdateFor(inCity);
            Assert.InRange(switcher.DetailedCount, 1, nearCells - 1);
        }
        finally
        {
            QualitySettings.MaxDrawDistance = 0f;
        }
    }
}

public class ScenesTableTests
{
    /// <summary>
    /// Climbs from the test binaries' folder to the one holding the solution file and reads the
    /// table from the source tree. If no parent has that file, folder ends as null and the
    /// assertion reports it.
    /// </summary>
    private static SceneData Record()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Coastborne.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, "content", "tables", "ScenesData.json")));
        return new SceneData(table.Find(IslandSceneRoot.SceneName)!);
    }

    [Fact]
    public void Record_ReadsAsAStaticLevelWithEveryContent()
    {
        var record = Record();

        Assert.Equal(IslandSceneRoot.SceneName, record.SceneName);
        Assert.Equal(SceneMapType.Static, record.MapType);
        Assert.Equal(GameSceneType.GameLevel, record.SceneType);
        Assert.Equal(IslandDimensions.WaterLevel, record.WaterLevel);
        // GetLevelContent gives a flag for these contents but a MapBoundsRect for MapBounds, so
        // its result is compared with true rather than used as a condition.
        foreach (var content in new[] { LevelContentType.SkyboxAndWeather, LevelContentType.Terrain, LevelContentType.Environment, LevelContentType.Transport, LevelContentType.PrePlacedBuilding })
            Assert.Equal(true, record.GetLevelContent(content));
    }

    [Fact]
    public void RespawnAndTravelPoints_StandOnTheBeachAboveTheSea()
    {
        var record = Record();
        var ground = GeneratedIsland.Ground;

        foreach (var point in new[] { record.RespawnPosition, record.AfterTravelPosition })
        {
            float floor = ground.GetHeight(point.X, point.Z);
            Assert.True(floor > IslandDimensions.WaterLevel + 0.3f, $"{point} stands at {floor}");
            // The point may not be below the ground, nor more than 2 above it.
            Assert.InRange(point.Y - floor, 0f, 2f);
            Assert.True(Vector3.Distance(point, GeneratedIsland.Layout.RespawnPosition) < 1f, "the table and the generator disagree on the respawn point");
        }
    }

    [Fact]
    public void MapBounds_CoverTheGeneratedWorld()
    {
        var bounds = Assert.IsType<MapBoundsRect>(Record().GetLevelContent(LevelContentType.MapBounds));
        var world = GeneratedIsland.Layout.Bounds;

        Assert.Equal(new MapBoundsRect(world.Center.X, world.Center.Y, world.Width, world.Depth), bounds);
    }
}
