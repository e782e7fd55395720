/*
 * Checks the builder that bakes a navigation mesh around the player while it has users. The
 * constructor resets the engine's static state, registers the two templates the builder is made
 * from, and lays a floor. Tests then add users, run frames or publish messages, and read the
 * result from the baker's build count and from samples of the shared mesh. Because that state is
 * static, Dispose resets it again for the next test.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Entities.Navigation;

namespace Coastborne.Game.Tests.Entities.Navigation;

[Collection(NavigationEngineCollection.Name)]
public sealed class LocalNavMeshBuilderTests : IDisposable
{
    /// <summary>
    /// Limits samples to the area baked at run time, so a hit proves that the builder made the
    /// surface.
    /// </summary>
    private const int RuntimeBakeMask = 1 << NavAreas.RuntimeBake;

    private readonly FrameDriver frames = new();
    private readonly SceneObject player;
    private readonly LogCapture log = new();

    public LocalNavMeshBuilderTests()
    {
        ResetAll();
        // Must follow ResetAll, which installs the thread pool runner; building inline keeps
        // results from depending on worker timing.
        BoxNavMeshBaker.Runner = InlineNavMeshBuildRunner.Instance;
        RegisterTemplate(LocalNavMeshBuilder.TemplateName, o => o.AddComponent<LocalNavMeshBuilder>());
        RegisterTemplate(BoxNavMeshBaker.TemplateName, o => o.AddComponent<BoxNavMeshBaker>());
        player = new SceneObject("Player");
        player.Transform.Position = new Vector3(10, 0, 10);
        // One metre high and centred at -0.5, so its top is at y = 0, reaching 200 metres each way
        // from the origin.
        AddBox(new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
    }

    public void Dispose()
    {
        log.Dispose();
        ResetAll();
    }

    /// <summary>
    /// Cells are cut toward zero and the centre lies 25 further out, so 50 gives 75 and -0.5 gives
    /// -25. An exact negative edge belongs to the cell farther from zero: -50 gives -75, where
    /// plain rounding down would give -25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 25f, 25f, 25f)]
    [InlineData(-0.5f, 49.9f, 50f, -25f, 25f, 75f)]
    [InlineData(-50f, 0f, -100f, -75f, 25f, -125f)]
    [InlineData(99.9f, -99.9f, 2010f, 75f, -75f, 2025f)]
    public void SnapToCell_GivesTheCentreOfTheFiftyMetreCell(float x, float y, float z, float cx, float cy, float cz)
        => Assert.Equal(new Vector3(cx, cy, cz), LocalNavMeshBuilder.SnapToCell(new Vector3(x, y, z)));

    [Fact]
    public void Users_StartTheFirstBuildAndKeepTheMeshWhenTheyLeave()
    {
        var builder = CreateBuilder();
        // Creating the builder starts no build; the first user does.
        Assert.Equal(0, builder.Baker!.RequestedBuilds);
        object first = new(), second = new();

        builder.AddUser(first);
        RunFrames(2);
        builder.AddUser(second);
        builder.AddUser(first);
        RunFrames(2);

        Assert.Equal(1, builder.Baker.RequestedBuilds);
        // The player stands at (10, 0, 10), which snaps to the cell centred on 25 on each axis.
        Assert.Equal(new Vector3(25, 25, 25), builder.CurrentBounds.Center);
        Assert.True(NavigationSystem.Mesh.SamplePosition(player.Transform.Position, 1f, RuntimeBakeMask, out _));

        builder.RemoveUser(first);
        Assert.True(builder.IsActive);
        builder.RemoveUser(second);
        Assert.False(builder.IsActive);
        // The baked data outlives the last user; only the active flag drops.
        Assert.Equal(1, NavigationSystem.Mesh.DataCount);
    }

    [Fact]
    public void SameUserTwice_IsOneUser()
    {
        var builder = CreateBuilder();
        object user = new();

        builder.AddUser(user);
        // Users are a set, not a counter: one removal undoes both adds.
        builder.AddUser(user);
        builder.RemoveUser(user);

        Assert.False(builder.IsActive);
    }

    [Theory]
    [InlineData(49.9f, 1)]
    [InlineData(50f, 2)]
    public void TargetMovingFromTheCentre_RecentresOnlyAtFiftyMetres(float distance, int expectedBuilds)
    {
        var builder = CreateBuilder();
        builder.AddUser(new object());
        // Distance is measured from the builder's own position, not by cell. The first user
        // accounts for one build, so an expected 2 means exactly one recentring.
        player.Transform.Position = builder.OwnTransform.Position + new Vector3(distance, 0, 0);

        builder.Tick(0.016f);

        Assert.Equal(expectedBuilds, builder.Baker!.RequestedBuilds);
    }

    [Fact]
    public void EnvironmentChange_InsideTheBoxRebuildsATenthOfASecondLater()
    {
        var builder = CreateBuilder();
        // With no users, a change starts no build, even close to the player.
        EventBus.Instance.Publish(new EnvironmentChangedMessage(new Vector3(20, 0, 20)));
        Assert.Equal(0, builder.Baker!.RequestedBuilds);

        builder.AddUser(new object());
        RunFrames(1);
        EventBus.Instance.Publish(new EnvironmentChangedMessage(new Vector3(500, 0, 0)));
        Assert.Equal(1, builder.Baker.RequestedBuilds);

        // The wall covers x and z from 18 to 22 and rises from y = 0 to 4, so it blocks the
        // sampled point once it is baked.
        var wall = AddBox(new Vector3(20, 2, 20), new Vector3(4, 4, 4));
        EventBus.Instance.Publish(new EnvironmentChangedMessage(wall.Body.Position));
        // Still walkable here, because the rebuild waits instead of running inside Publish.
        Assert.True(NavigationSystem.Mesh.SamplePosition(new Vector3(20, 0, 20), 0.5f, RuntimeBakeMask, out _));
        // Nine frames of 0.016 make 0.144 seconds, past the tenth of a second the rebuild waits.
        RunFrames(9);

        Assert.Equal(2, builder.Baker.RequestedBuilds);
        Assert.False(NavigationSystem.Mesh.SamplePosition(new Vector3(20, 0, 20), 0.5f, RuntimeBakeMask, out _));
    }

    [Fact]
    public void MissingAgentTypeAtIndexOne_BuildsForAgentTypeZero()
    {
        var builder = CreateBuilder();
        builder.AddUser(new object());
        RunFrames(1);

        Assert.Equal(0, builder.Baker!.Data!.Settings.AgentTypeId);
        Assert.Equal(0.4f, builder.Baker.Data.Settings.VoxelSize);
    }

    [Fact]
    public void AgentTypeAtIndexOne_IsTheOneBuiltFor()
    {
        // The id 7 differs from the index 1, so the assertion shows that the type is looked up by
        // index and its id passed on.
        NavigationSystem.Mesh.Settings.AddAgentType(new NavAgentType(7, "Animal", 0.3f, 1f, 0.4f, 40f));
        var builder = CreateBuilder();
        builder.AddUser(new object());
        RunFrames(1);

        Assert.Equal(7, builder.Baker!.Data!.Settings.AgentTypeId);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("agent")]
    [InlineData("ignored by a modifier")]
    public void ObjectsThatAreNotGround_DoNotBecomeWalkable(string kind)
    {
        // With a unit box the platform's top is at y = 2. If it counted as ground, the sample at y
        // = 2 would hit; the radius of 0.3 cannot reach the floor below. The second sample shows
        // that the platform does not carve the floor either.
        var platform = new SceneObject("Platform");
        platform.Transform.Position = new Vector3(20, 1, 20);
        platform.Transform.LocalScale = new Vector3(6, 2, 6);
        var collider = platform.AddComponent<BoxCollider>();
        switch (kind)
        {
            case "trigger":
                collider.IsTrigger = true;
                collider.Refresh();
                break;
            case "agent":
                platform.AddComponent<AgentBody>();
                break;
            default:
                platform.AddComponent<NavMeshModifier>().IgnoreFromBuild = true;
                break;
        }
        var builder = CreateBuilder();

        builder.AddUser(new object());
        RunFrames(1);

        Assert.False(NavigationSystem.Mesh.SamplePosition(new Vector3(20, 2, 20), 0.3f, RuntimeBakeMask, out _));
        Assert.True(NavigationSystem.Mesh.SamplePosition(new Vector3(20, 0, 20), 0.3f, RuntimeBakeMask, out _));
    }

    [Fact]
    public void MissingTemplate_IsLoggedAndGivesNoBuilder()
    {
        // Removing only the short name's path is enough to make the lookup fail, though the
        // factory stays registered.
        AssetResourcesManager.Paths.Remove(LocalNavMeshBuilder.TemplateName);

        Assert.Null(LocalNavMeshBuilder.Create(player.Transform));
        Assert.True(log.Contains(LogLevel.Error, "local_nav_mesh_builder"));
    }

    private LocalNavMeshBuilder CreateBuilder() => LocalNavMeshBuilder.Create(player.Transform)!;

    private static Collider AddBox(Vector3 center, Vector3 size)
    {
        var body = PhysicsSystem.World.CreateBody(BodyMotion.Static, center);
        return body.AddCollider(ColliderGeometry.Box(size));
    }

    private void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            frames.RunFrame(0.016f);
    }

    /// <summary>
    /// Lookup takes two steps, from short name to path and from path to factory, so both entries
    /// are needed. The factory makes a new object on each call.
    /// </summary>
    private static void RegisterTemplate(string shortName, Action<SceneObject> addComponent)
    {
        string path = "tests/" + shortName;
        TemplateRegistry.Register(path, () =>
        {
            var sceneObject = new SceneObject(shortName);
            addComponent(sceneObject);
            return sceneObject;
        });
        AssetResourcesManager.Paths[shortName] = path;
    }

    /// <summary>
    /// Runs before and after each test. It also puts the thread pool runner back, so the inline one
    /// does not leak into other tests.
    /// </summary>
    private static void ResetAll()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        EventBus.ResetForTests();
        AssetResourcesManager.ResetForTests();
        BoxNavMeshBaker.ClearSharedSources();
        BoxNavMeshBaker.Runner = ThreadPoolNavMeshBuildRunner.Instance;
    }

    /// <summary>
    /// Has no behaviour: carrying the interface is what keeps the object out of the bake.
    /// </summary>
    private sealed class AgentBody : Component, INavMeshSourceExcluded
    {
    }
}
