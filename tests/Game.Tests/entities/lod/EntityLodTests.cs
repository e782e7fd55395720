using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Entities.Lod;

[Collection(EngineSceneCollection.Name)]
public sealed class EntityLodTests : EngineSceneTest
{
    private readonly EntityLodManager manager = new();
    private readonly Transform player = new SceneObject("player").Transform;
    private readonly EntityViewPoolManager pool;
    private int viewsMade;

    public EntityLodTests()
    {
        manager.AddObserver(player);
        pool = new EntityViewPoolManager(MakeView);
        pool.CreateRoot();
    }

    [Theory]
    [InlineData(0f, EntityLodState.Lod0)]
    [InlineData(10f, EntityLodState.Lod0)]
    [InlineData(10.01f, EntityLodState.Lod1)]
    [InlineData(30f, EntityLodState.Lod1)]
    [InlineData(60f, EntityLodState.Lod2)]
    [InlineData(60.01f, EntityLodState.Disabled)]
    public void StateFollowsTheBandsInclusiveAtTheirOuterEdge(float distance, EntityLodState expected)
    {
        var entity = Entity(new Vector3(distance, 0f, 0f));

        entity.Logic.OnRestore();

        Assert.Equal(expected, entity.Logic.GetLodState());
    }

    [Fact]
    public void WithoutObserversEveryEntityIsDisabled()
    {
        manager.RemoveObserver(player);
        var entity = Entity(Vector3.Zero);

        entity.Logic.OnRestore();

        Assert.Equal(EntityLodState.Disabled, entity.Logic.GetLodState());
    }

    [Fact]
    public void NewEntityStartsInTierZeroAndMovesToItsTierAtTheNextTick()
    {
        var entity = Entity(new Vector3(80f, 0f, 0f), 100f);
        entity.Logic.OnRestore();
        Assert.True(manager.TryGetTier(entity.Logic, out int tier) && tier == 0);

        manager.Tick(0.01f);

        Assert.True(manager.TryGetTier(entity.Logic, out tier) && tier == 2);
    }

    [Fact]
    public void FarTiersAreReEvaluatedLessOften()
    {
        var entity = Entity(new Vector3(200f, 0f, 0f), 150f);
        entity.Logic.OnRestore();
        manager.Tick(0.01f);
        Assert.Equal(EntityLodState.Disabled, entity.Logic.GetLodState());

        entity.Position = new Vector3(5f, 0f, 0f);
        for (int i = 0; i < 9; i++) manager.Tick(0.1f);
        Assert.Equal(EntityLodState.Disabled, entity.Logic.GetLodState());
        manager.Tick(0.1f);

        Assert.Equal(EntityLodState.Lod0, entity.Logic.GetLodState());
    }

    [Fact]
    public void DisabledReturnsTheViewBeforeTheEvent_AndLeavingItTakesThePooledView()
    {
        var entity = Entity(new Vector3(5f, 0f, 0f));
        entity.Logic.OnRestore();
        var firstView = entity.ViewPart;

        entity.Position = new Vector3(500f, 0f, 0f);
        manager.UpdateItem(entity.Logic);
        Assert.Equal(1, pool.PooledCount("crate_view"));
        Assert.Same(pool.Root, firstView!.Parent);
        Assert.False(firstView.ActiveSelf);

        entity.Position = new Vector3(20f, 0f, 0f);
        manager.UpdateItem(entity.Logic);

        Assert.Same(firstView, entity.ViewPart);
        Assert.Equal(1, viewsMade);
        Assert.Equal(new[]
        {
            "take crate_view while Disabled", "lod_state_changed Lod0",
            "release while Lod0", "lod_state_changed Disabled",
            "take crate_view while Disabled", "lod_state_changed Lod1",
        }, entity.Log);
    }

    [Fact]
    public void PooledViewShowsTheGroupOfTheState()
    {
        var entity = Entity(new Vector3(20f, 0f, 0f));
        entity.Logic.OnRestore();
        var groups = entity.ViewPart!.GetComponent<LodViewComponent>()!.LodGroups;
        Assert.Equal(new[] { false, true }, groups.Select(g => g.IsShown));

        entity.Logic.SetLodState(EntityLodState.Lod3);

        Assert.Equal(new[] { false, false }, groups.Select(g => g.IsShown));
        Assert.All(groups, g => Assert.All(g.MeshRenderers, r => Assert.False(r!.Enabled)));
    }

    [Fact]
    public void SetStateFixesItUntilUpdatingResumes()
    {
        var entity = Entity(new Vector3(5f, 0f, 0f));
        entity.Logic.OnRestore();

        entity.Logic.OnEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        entity.Position = new Vector3(500f, 0f, 0f);
        for (int i = 0; i < 20; i++) manager.Tick(0.1f);
        Assert.Equal(EntityLodState.Lod1, entity.Logic.GetLodState());
        Assert.Equal(0, manager.RegisteredCount);

        entity.Logic.OnEvent(LodEvents.ResumeUpdateLod, null);

        Assert.Equal(EntityLodState.Disabled, entity.Logic.GetLodState());
    }

    [Fact]
    public void ForceUpdateReEvaluatesAPausedEntityWithoutRegisteringIt()
    {
        var entity = Entity(new Vector3(5f, 0f, 0f));
        entity.Logic.OnRestore();
        entity.Logic.OnEvent(LodEvents.PauseUpdateLod, null);
        entity.Position = new Vector3(40f, 0f, 0f);

        entity.Logic.OnEvent(LodEvents.ForceUpdateLodState, null);

        Assert.Equal(EntityLodState.Lod2, entity.Logic.GetLodState());
        Assert.Equal(0, manager.RegisteredCount);
    }

    [Fact]
    public void DisableThenEnableWhilePausedReturnsToTheRememberedState()
    {
        var entity = Entity(new Vector3(40f, 0f, 0f));
        entity.Logic.OnRestore();
        entity.Logic.OnEvent(LodEvents.PauseUpdateLod, null);

        entity.Logic.OnEvent(LodEvents.DisableComponent, null);
        Assert.Equal(EntityLodState.Disabled, entity.Logic.GetLodState());
        entity.Position = new Vector3(1f, 0f, 0f);
        entity.Logic.OnEvent(LodEvents.EnableComponent, null);

        Assert.Equal(EntityLodState.Lod2, entity.Logic.GetLodState());
    }

    [Fact]
    public void StaticEntityFollowsItsGridCell()
    {
        var grid = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, 4000f, 4000f));
        grid.AddObserver(player);
        var entity = Entity(new Vector3(250f, 0f, 0f), grid, staticObject: true, 1000f);
        entity.Logic.OnRestore();
        Assert.Equal(EntityLodState.Lod0, entity.Logic.GetLodState());

        player.Position = new Vector3(-600f, 0f, 0f);
        grid.Refresh();
        Assert.Equal(EntityLodState.Disabled, entity.Logic.GetLodState());
        Assert.Null(entity.ViewPart);
        Assert.Equal(0, manager.RegisteredCount);

        player.Position = Vector3.Zero;
        grid.Refresh();
        Assert.Equal(EntityLodState.Lod0, entity.Logic.GetLodState());
    }

    [Fact]
    public void UnregisteringDuringItsTiersWalkLeavesAnEntryDroppedByTheWalk()
    {
        var first = Entity(new Vector3(1f, 0f, 0f));
        var second = Entity(new Vector3(2f, 0f, 0f));
        var third = Entity(new Vector3(3f, 0f, 0f));
        first.Logic.OnRestore();
        second.Logic.OnRestore();
        third.Logic.OnRestore();
        var unregisterer = new UnregisterOnEvaluate(manager, first.Logic);
        manager.Register(unregisterer);
        manager.Tick(0.01f);

        Assert.Equal(3, manager.GetTierList(0)!.Count);
        Assert.DoesNotContain(null, manager.GetTierList(0)!);
        Assert.False(manager.TryGetTier(first.Logic, out _));
        manager.Unregister(second.Logic);
        Assert.Equal(new ILodTierItem?[] { unregisterer, third.Logic }.ToHashSet(), manager.GetTierList(0)!.ToHashSet());
    }

    [Fact]
    public void MissingStatesAndViewTemplatesAreLogged()
    {
        using var log = new LogCapture();
        var noStates = Entity(Vector3.Zero, null, false);
        var badView = new LodTestEntity("bad", Vector3.Zero, manager, pool, null, false, "no_such_view", 10f);

        noStates.Logic.OnRestore();
        badView.Logic.OnRestore();
        Assert.Null(manager.GetTierList(4));

        Assert.Equal(EntityLodState.Disabled, noStates.Logic.GetLodState());
        Assert.Equal(EntityLodState.Lod0, badView.Logic.GetLodState());
        Assert.True(log.Contains(Engine.Services.LogLevel.Error, LodLogicComponent.NoLodStatesMessage + noStates.ObjectName));
        Assert.True(log.Contains(Engine.Services.LogLevel.Error, EntityViewPoolManager.InvalidViewPartMessage + "bad"));
        Assert.True(log.Contains(Engine.Services.LogLevel.Error, EntityLodManager.UnexpectedTierMessage + "4"));
    }

    [Fact]
    public void LodGroupDropsAMissingRendererAndSaysWhere()
    {
        using var log = new LogCapture();
        var renderer = new SceneObject("mesh").AddComponent<MeshRenderer>();
        var group = new EntityLodGroup(new List<MeshRenderer?> { renderer, null });

        group.Init("crate_view");
        group.Show();

        Assert.Single(group.MeshRenderers);
        Assert.True(renderer.Enabled);
        Assert.True(log.Contains(Engine.Services.LogLevel.Error, EntityLodGroup.MissingRendererMessage + "crate_view"));
    }

    private LodTestEntity Entity(Vector3 position, params float[] distances) => Entity(position, null, false, distances.Length == 0 ? new[] { 10f, 30f, 60f } : distances);

    private LodTestEntity Entity(Vector3 position, SpacePartitioningGrid? grid, bool staticObject, params float[] distances) =>
        new("entity", position, manager, pool, grid, staticObject, "crate_view", distances);

    private SceneObject? MakeView(string name)
    {
        if (name != "crate_view") return null;
        viewsMade++;
        var view = new SceneObject(name);
        var lod = view.AddComponent<LodViewComponent>();
        for (int i = 0; i < 2; i++)
        {
            var mesh = new SceneObject("lod" + i, view).AddComponent<MeshRenderer>();
            lod.LodGroups.Add(new EntityLodGroup(new List<MeshRenderer?> { mesh }));
        }
        return view;
    }

    private sealed class UnregisterOnEvaluate : ILodTierItem
    {
        private readonly EntityLodManager manager;
        private readonly ILodTierItem victim;

        public UnregisterOnEvaluate(EntityLodManager manager, ILodTierItem victim)
        {
            this.manager = manager;
            this.victim = victim;
        }

        public float GetSqrDistanceToObservers(IReadOnlyList<Transform> observers, bool force)
        {
            manager.Unregister(victim);
            return 0f;
        }

        public string GetViewPrefabName() => string.Empty;

        public void SetLodState(EntityLodState state)
        {
        }

        public EntityLodState GetLodState() => EntityLodState.Lod0;
    }
}
