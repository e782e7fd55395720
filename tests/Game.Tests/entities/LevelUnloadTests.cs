/*
 * Boots the whole game on a temporary save folder, then loads and unloads the island and looks for
 * anything left behind. One test takes a Census of the physics world, the scene objects and the
 * navigation mesh, and compares it over twenty load and unload cycles. The other checks that the
 * level manager lets go of its scene, pools and logic. Census reads process-wide state, so it only
 * means something at a settled point: once the level is initialized, or after Unload has run its
 * frames.
 */
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Spawners;

namespace Coastborne.Game.Tests.Entities;

/// <summary>Unloading the island's scene takes out everything its level put into the world, however often it is loaded again.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class LevelUnloadTests : IDisposable
{
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-unload-").FullName;
    private readonly GameBootHarness harness;

    public LevelUnloadTests()
    {
        // The acceptance is written to the folder before the harness is built on it, so the boot
        // finds it there.
        GameBootHarness.AcceptPrivacy(saveFolder);
        harness = new GameBootHarness(saveFolder);
    }

    public void Dispose()
    {
        // The override is static and would otherwise still be four citizens for whichever test
        // boots the game next in this process.
        Coastborne.Game.Stations.Towns.TownLogicComponent.CountOverride = null;
        // The harness goes before its folder, because a file it still held open could make the
        // delete fail.
        harness.Dispose();
        Directory.Delete(saveFolder, recursive: true);
    }

    [Fact]
    public void TwentyLoadsAndUnloadsOfTheIsland_LeaveBodiesTriggersObjectsAndEntitiesWhereTheyStarted()
    {
        harness.Boot(withPlayer: true);
        // Each load draws how many citizens a town makes; a fixed number keeps every load's census alike.
        Coastborne.Game.Stations.Towns.TownLogicComponent.CountOverride = 4;
        Assert.True(harness.RunUntilStep(LevelManager.LoaderSteps.Initialized));
        var level = LevelManager.Instance!;
        // Kept in a local because CurrentScene is null once the scene is unloaded, and the loop
        // needs the scene to load it again.
        var island = level.CurrentScene!;
        var loaded = Census.Take();

        Unload(level);
        // The baseline is the state after the first unload, not before the first load, so whatever
        // one load leaves for good is on both sides and only growth from cycle to cycle fails.
        var start = Census.Take();

        Assert.Equal(0, start.Terrains);
        // A census that counted nothing would pass every equality below; the wide margin shows
        // that the island's bodies really were counted and really went.
        Assert.True(loaded.Bodies > start.Bodies + 100, $"the island had {loaded.Bodies} bodies, {start.Bodies} after unloading");
        Assert.True(loaded.Triggers > start.Triggers);
        for (int cycle = 0; cycle < 20; cycle++)
        {
            level.LoadScene(island);
            Assert.True(harness.RunUntil(() => level.State == LevelManagerState.SceneInitialized), $"cycle {cycle}: the level did not start");
            // Objects is zeroed on both sides because CountObjects does not filter out the freshly
            // rolled items, so that number differs between loads. Bodies and entities are filtered
            // and must match exactly.
            Assert.Equal(loaded with { Objects = 0 }, Census.Take() with { Objects = 0 });
            Unload(level);
            // Here the whole record is compared, Objects included, since the rolled items must be
            // gone as well.
            Assert.Equal(start, Census.Take());
        }
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void UnloadingTheScene_TearsTheLevelDownAndSwitchesAutoSaveOff()
    {
        harness.Boot(withPlayer: true);
        Assert.True(harness.RunUntilStep(LevelManager.LoaderSteps.Initialized));
        var level = LevelManager.Instance!;
        // Auto-save has to be on beforehand, or finding it off at the end would prove nothing.
        Assert.True(harness.Game!.WorldSaveController!.IsAutoSaveOn);

        Unload(level);

        Assert.Equal(LevelManagerState.Disabled, level.State);
        Assert.Null(level.CurrentScene);
        Assert.Null(level.EntitiesManager);
        Assert.Null(level.PlayerView);
        Assert.Null(level.ObjectPool);
        Assert.Null(level.FixedUpdateQueue);
        Assert.Empty(level.LevelLogic);
        Assert.Null(level.GetLevelLogic<LevelLogicPreplacedController>());
        Assert.Null(SceneManager.FindFirst<IslandSceneRoot>());
        Assert.False(harness.Game.WorldSaveController.IsAutoSaveOn);
        Assert.Empty(harness.Errors);
    }

    private void Unload(LevelManager level)
    {
        // The level does not have to be down when this call returns; two frames are allowed for it
        // to reach Disabled, and a census taken earlier could still see the old scene.
        SceneManager.UnloadActiveScene();
        harness.RunFrames(2);
        Assert.Equal(LevelManagerState.Disabled, level.State);
    }

    /// <remarks>
    /// The items the world-item zones lay, the producers of the producer zones and the boxes washed up on the coast
    /// are rolled afresh on every load of an unsaved scene, so their number varies; they are left out of the count.
    /// </remarks>
    private sealed record Census(int Bodies, int Triggers, int Terrains, int Objects, int Entities, int NavigationData)
    {
        public static Census Take()
        {
            var world = PhysicsSystem.World;
            // An owner that is not a SceneObject becomes null in the cast, and IsWorldItem answers
            // false for null, so such bodies are counted.
            int bodies = world.Bodies.Count(body => !IsWorldItem(body.Owner as SceneObject));
            // Inactive entities are included, so a leftover that was merely switched off still
            // shows up.
            int entities = SceneManager.FindAll<EntityController>(includeInactive: true).Count(entity => !IsWorldItem(entity.SceneObject));
            return new Census(bodies, world.TriggerCount, world.Terrains.Count, CountObjects(), entities, NavigationSystem.Mesh.DataCount);
        }

        private static bool IsWorldItem(SceneObject? sceneObject)
        {
            if (sceneObject is null) return false;
            if (WorldItemsSpawnController.Root is { } root && sceneObject.Transform.IsChildOf(root)) return true;
            // The walk starts at the parent, so a zone object itself stays in the count and only
            // what lies beneath it is left out.
            for (var parent = sceneObject.Transform.Parent; parent is not null; parent = parent.Parent)
            {
                if (parent.SceneObject.GetComponent<ResourceProducersSpawnZoneDataComponent>() is not null) return true;
                if (parent.SceneObject.Name == CoastItemSpawnLogicComponent.ItemsRootTemplate) return true;
            }
            return false;
        }

        /// <summary>
        /// Both scenes are counted, because an object that strayed into the survivor scene would
        /// outlive the unload and be missed in the active one.
        /// </summary>
        private static int CountObjects() => Count(SceneManager.ActiveScene.RootObjects) + Count(SceneManager.SurvivorScene.RootObjects);

        private static int Count(IReadOnlyList<SceneObject> objects)
        {
            int count = 0;
            foreach (var sceneObject in objects)
                count += 1 + CountChildren(sceneObject.Transform);
            return count;
        }

        /// <summary>
        /// Counts descendants without the transform itself, which the caller adds as 1. A root with
        /// two children, one of them with a child of its own, gives 1 + (1 + 0) + (1 + 1) = 4.
        /// </summary>
        private static int CountChildren(Transform transform)
        {
            int count = 0;
            for (int i = 0; i < transform.ChildCount; i++)
                count += 1 + CountChildren(transform.GetChild(i));
            return count;
        }
    }
}
