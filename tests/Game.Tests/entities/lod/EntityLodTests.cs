/*
 * Tests how an entity's level of detail follows its distance to the observers, and how its view is
 * taken from the pool and given back. Spawn makes an entity from a template defined in the
 * constructor, and the manager then evaluates it by tiers on Tick, or at once through UpdateItem
 * and Refresh. Events can pause, fix or disable an entity, and a static one takes part only while
 * its grid cell is active. One player transform observes both the manager and the grid, so moving
 * it affects the two together.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Tests.Entities.Lod;

public sealed class EntityLodTests : EntityTest
{
    private readonly EntityLodManager manager = new();
    private readonly SpacePartitioningGrid grid = new(new MapBoundsRect(0f, 0f, 4000f, 4000f));
    private readonly Transform player = new SceneObject("player").Transform;
    private readonly EntityViewPoolManager pool;
    private readonly LevelEntitiesManager registry;
    /// <summary>
    /// Counts views really made, which tells a reused view from a new one.
    /// </summary>
    private int viewsMade;

    public EntityLodTests()
    {
        // The player stands at the origin, so an entity's x is its distance in most tests.
        manager.AddObserver(player);
        grid.AddObserver(player);
        pool = EntityViewPoolManager.CreateWithRoot(MakeView);
        registry = CreateRegistry();
        registry.Restore(null);
        // Set before the first spawn, as an entity near the player takes its view while being
        // restored.
        registry.ViewPool = pool;
        // Outer edges of the bands: Lod0 to 10 m, Lod1 to 30, Lod2 to 60, and Disabled beyond.
        Define("crate", staticObject: false, 10f, 30f, 60f);
        Define("far_crate", staticObject: false, 100f);
        Define("house", staticObject: true, 1000f);
        Define("no_states", staticObject: false);
        // MakeView returns null for this name, so the pool has no view to give.
        DefineEntity("bad_view", root => AddLod(root, "no_such_view", false, 10f));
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
        var crate = Spawn("crate", new Vector3(distance, 0f, 0f));

        Assert.Equal(expected, Lod(crate).GetLodState());
    }

    [Fact]
    public void WithoutObserversEveryEntityIsDisabled()
    {
        // Even at the player's own position: with no observer there is no distance to go by.
        manager.RemoveObserver(player);

        Assert.Equal(EntityLodState.Disabled, Lod(Spawn("crate", Vector3.Zero)).GetLodState());
    }

    [Fact]
    public void NewEntityStartsInTierZeroAndMovesToItsTierAtTheNextTick()
    {
        var crate = Spawn("far_crate", new Vector3(80f, 0f, 0f));
        // Tier 0 is where it waits for its first evaluation, although 80 m belongs farther out.
        Assert.True(manager.TryGetTier(Lod(crate), out int tier) && tier == 0);

        manager.Tick(0.01f);

        Assert.True(manager.TryGetTier(Lod(crate), out tier) && tier == 2);
    }

    [Fact]
    public void FarTiersAreReEvaluatedLessOften()
    {
        var crate = Spawn("crate", new Vector3(200f, 0f, 0f));
        // Moves the crate from its starting tier to a far one, so the waiting below is that of the
        // far tier.
        manager.Tick(0.01f);

        crate.Transform.Position = new Vector3(5f, 0f, 0f);
        // Nine ticks make 0.9 s, too short for this tier; the tenth brings the second at which the
        // crate is seen 5 m away.
        for (int i = 0; i < 9; i++) manager.Tick(0.1f);
        Assert.Equal(EntityLodState.Disabled, Lod(crate).GetLodState());
        manager.Tick(0.1f);

        Assert.Equal(EntityLodState.Lod0, Lod(crate).GetLodState());
    }

    [Fact]
    public void ARefreshAfterATeleport_GivesTheArrivalsEntitiesTheirDetailInThatFrame()
    {
        var crate = Spawn("crate", new Vector3(1500f, 0f, 0f));
        manager.Tick(0.01f);
        Assert.Equal(EntityLodState.Disabled, Lod(crate).GetLodState());

        player.Position = new Vector3(1495f, 0f, 0f);
        // 5 m from the crate now. Waiting for the far tier's turn would leave the arrival without
        // views for up to a second.
        manager.Refresh();

        Assert.Equal(EntityLodState.Lod0, Lod(crate).GetLodState());
        Assert.NotNull(crate.ViewPart);
    }

    [Fact]
    public void DisabledReturnsTheViewBeforeTheEvent_AndLeavingItTakesThePooledView()
    {
        var crate = Spawn("crate", new Vector3(5f, 0f, 0f));
        var firstView = crate.ViewPart!;

        crate.Transform.Position = new Vector3(500f, 0f, 0f);
        // Evaluates this one item now, whatever its tier.
        manager.UpdateItem(Lod(crate));
        // A returned view is kept under the pool's root and switched off, not destroyed.
        Assert.Same(pool.Root, firstView.SceneObject.Parent);
        Assert.False(firstView.SceneObject.ActiveSelf);
        crate.Transform.Position = new Vector3(20f, 0f, 0f);
        manager.UpdateItem(Lod(crate));

        Assert.Same(firstView, crate.ViewPart);
        Assert.Equal(1, viewsMade);
        // The log shows the order. On Disabled the view is already back in the pool when the event
        // comes, and on leaving Disabled it is attached before the event.
        Assert.Equal(new[] { "Lod0 with view, 0 pooled", "Disabled without view, 1 pooled", "Lod1 with view, 0 pooled" },
            crate.GetLogicComponent<LodEventLog>()!.Lines);
    }

    [Fact]
    public void PooledViewShowsTheGroupOfTheState_AndNoneBeyondItsGroups()
    {
        var crate = Spawn("crate", new Vector3(20f, 0f, 0f));
        var groups = crate.ViewPart!.SceneObject.GetComponent<LodViewComponent>()!.LodGroups;
        // 20 m is Lod1, so the second of the two groups is shown.
        Assert.Equal(new[] { false, true }, groups.Select(g => g.IsShown));

        // There is no group with index 3. The view stays with the entity but shows nothing.
        Lod(crate).SetLodState(EntityLodState.Lod3);

        Assert.Equal(new[] { false, false }, groups.Select(g => g.IsShown));
        // The flag alone is not enough: the renderers themselves must be off.
        Assert.All(groups, g => Assert.All(g.MeshRenderers, r => Assert.False(r!.Enabled)));
    }

    [Fact]
    public void SetStateEventFixesItUntilUpdatingResumes()
    {
        var crate = Spawn("crate", new Vector3(5f, 0f, 0f));

        crate.SendEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        crate.Transform.Position = new Vector3(500f, 0f, 0f);
        // Two seconds, longer than the wait of the far tier, so a crate still being evaluated
        // would have turned Disabled.
        for (int i = 0; i < 20; i++) manager.Tick(0.1f);
        Assert.Equal(EntityLodState.Lod1, Lod(crate).GetLodState());
        // Fixing the state takes the entity out of the manager.
        Assert.Equal(0, manager.RegisteredCount);

        crate.SendEvent(LodEvents.ResumeUpdateLod, null);

        // Resuming evaluates at once, without a tick: 500 m is beyond the last band.
        Assert.Equal(EntityLodState.Disabled, Lod(crate).GetLodState());
    }

    [Fact]
    public void ForceUpdateReEvaluatesAPausedEntityWithoutRegisteringIt()
    {
        var crate = Spawn("crate", new Vector3(5f, 0f, 0f));
        crate.SendEvent(LodEvents.PauseUpdateLod, null);
        crate.Transform.Position = new Vector3(40f, 0f, 0f);

        crate.SendEvent(LodEvents.ForceUpdateLodState, null);

        // 40 m lies between 30 and 60. The count of 0 shows that the entity is still paused after
        // this one evaluation.
        Assert.Equal(EntityLodState.Lod2, Lod(crate).GetLodState());
        Assert.Equal(0, manager.RegisteredCount);
    }

    [Fact]
    public void DisableThenEnableWhilePausedReturnsToTheRememberedState()
    {
        var crate = Spawn("crate", new Vector3(40f, 0f, 0f));
        crate.SendEvent(LodEvents.PauseUpdateLod, null);

        crate.SendEvent(LodEvents.DisableComponent, null);
        Assert.Equal(EntityLodState.Disabled, Lod(crate).GetLodState());
        // By distance this would be Lod0, so the Lod2 below can only come from the remembered
        // state.
        crate.Transform.Position = new Vector3(1f, 0f, 0f);
        crate.SendEvent(LodEvents.EnableComponent, null);

        Assert.Equal(EntityLodState.Lod2, Lod(crate).GetLodState());
    }

    [Fact]
    public void StaticEntityTakesPartOnlyWhileItsGridCellIsActive()
    {
        var house = Spawn("house", new Vector3(250f, 0f, 0f));
        Assert.Equal(EntityLodState.Lod0, Lod(house).GetLodState());

        // The block now ends at x = -200, while the house stands at 250. At 850 m it is still
        // inside its 1000 m band, so it is the cell that disables it, not the distance.
        player.Position = new Vector3(-600f, 0f, 0f);
        grid.Refresh();
        Assert.Equal(EntityLodState.Disabled, Lod(house).GetLodState());
        Assert.Null(house.ViewPart);
        Assert.Equal(0, manager.RegisteredCount);

        player.Position = Vector3.Zero;
        grid.Refresh();
        Assert.Equal(EntityLodState.Lod0, Lod(house).GetLodState());
        // The cell's activation registers the house again and evaluates it in the same call.
        Assert.Equal(1, manager.RegisteredCount);
    }

    [Fact]
    public void DestroyedEntityLeavesTheManagerAndItsCell()
    {
        var house = Spawn("house", new Vector3(250f, 0f, 0f));
        // Read before the destruction, while the entity still has its data.
        var cell = house.GetDataComponent<LodDataComponent>()!.ParentCluster!;

        house.Destroy();
        // The registry finishes the destruction in its update.
        registry.Update(0.1f);

        Assert.Equal(0, manager.RegisteredCount);
        Assert.Equal(0, cell.ListenerCount);
        Assert.Equal(1, pool.PooledCount("crate_view"));
    }

    [Fact]
    public void UnregisteringDuringItsTiersWalkLeavesAnEntryDroppedByTheWalk()
    {
        var first = Lod(Spawn("crate", new Vector3(1f, 0f, 0f)));
        var second = Lod(Spawn("crate", new Vector3(2f, 0f, 0f)));
        var third = Lod(Spawn("crate", new Vector3(3f, 0f, 0f)));
        // Takes the first crate out of the list while the manager is walking that same list.
        var unregisterer = new UnregisterOnEvaluate(manager, first);
        manager.Register(unregisterer);

        manager.Tick(0.01f);

        Assert.Equal(3, manager.GetTierList(0)!.Count);
        // The entry taken out during the walk is blank until the walk drops it, so no null may be
        // left afterwards.
        Assert.DoesNotContain(null, manager.GetTierList(0)!);
        Assert.False(manager.TryGetTier(first, out _));
        // Taking one out after the walk checks that the entries which moved up are still found.
        manager.Unregister(second);
        // Compared as sets, since the order within a tier does not matter.
        Assert.Equal(new ILodTierItem?[] { unregisterer, third }.ToHashSet(), manager.GetTierList(0)!.ToHashSet());
    }

    [Fact]
    public void MissingStatesViewTemplatesAndTiersAreLogged()
    {
        var noStates = Spawn("no_states", Vector3.Zero);
        var badView = Spawn("bad_view", Vector3.Zero);

        Assert.Null(manager.GetTierList(4));
        // No bands means Disabled even at distance 0.
        Assert.Equal(EntityLodState.Disabled, Lod(noStates).GetLodState());
        // A missing view does not change the state; it is only logged.
        Assert.Equal(EntityLodState.Lod0, Lod(badView).GetLodState());
        Assert.True(Log.Contains(LogLevel.Error, LodLogicComponent.NoLodStatesMessage + noStates.Name));
        Assert.True(Log.Contains(LogLevel.Error, EntityViewPoolManager.InvalidViewPartMessage + badView.Name));
        Assert.True(Log.Contains(LogLevel.Error, EntityLodManager.UnexpectedTierMessage + "4"));
    }

    [Fact]
    public void LodGroupDropsAMissingRendererAndSaysWhere()
    {
        var renderer = new SceneObject("mesh").AddComponent<MeshRenderer>();
        var group = new EntityLodGroup(new List<MeshRenderer?> { renderer, null });

        // Must run before Show: it removes the null entry and names the view in the error.
        group.Init("crate_view");
        group.Show();

        Assert.Single(group.MeshRenderers);
        Assert.True(renderer.Enabled);
        Assert.True(Log.Contains(LogLevel.Error, EntityLodGroup.MissingRendererMessage + "crate_view"));
    }

    private static LodLogicComponent Lod(EntityController entity) => entity.GetLogicComponent<LodLogicComponent>()!;

    /// <summary>
    /// The position is set before the pending restore, because that is when the entity is first
    /// evaluated and a static one finds its cell. Tests can therefore read the state right after
    /// this call.
    /// </summary>
    private EntityController Spawn(string template, Vector3 position)
    {
        var entity = registry.CreateEntityByTemplateName(template, null, false)!;
        entity.Transform.Position = position;
        registry.RestorePendingEntities();
        return entity;
    }

    /// <summary>
    /// Without distances the template has no bands, which the missing-states test uses. A view name
    /// other than crate_view needs AddLod directly.
    /// </summary>
    private void Define(string name, bool staticObject, params float[] distances) =>
        DefineEntity(name, root => AddLod(root, "crate_view", staticObject, distances));

    /// <summary>
    /// The manager and the grid are handed over here, so the entities use this test's own
    /// instances.
    /// </summary>
    private void AddLod(SceneObject root, string viewName, bool staticObject, params float[] distances)
    {
        var data = root.AddComponent<LodDataComponent>();
        data.ViewPartPrefabName = viewName;
        data.StaticObject = staticObject;
        data.LodDistances = distances.ToList();
        var logic = root.AddComponent<LodLogicComponent>();
        logic.LodManager = manager;
        logic.Grid = grid;
        root.AddComponent<LodEventLog>().Pool = pool;
    }

    private SceneObject? MakeView(string name)
    {
        // Leaves before counting, so viewsMade holds only views that exist.
        if (name != "crate_view") return null;
        viewsMade++;
        var view = new SceneObject(name);
        view.AddComponent<EntityRootViewController>();
        var lod = view.AddComponent<LodViewComponent>();
        // Two groups against the crate's three bands, so Lod2 already has no group of its own.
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

        /// <summary>
        /// The distance is asked for in the middle of the manager's walk, which is the moment the
        /// test needs. Returning 0 keeps this item in tier 0.
        /// </summary>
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

/// <summary>Writes down each "lod_state_changed" with whether the entity held a view and how many the pool kept at that moment.</summary>
internal sealed class LodEventLog : EntityLogicComponent
{
    /// <summary>
    /// Must be set before the first state change, as OnEvent reads it without a check.
    /// </summary>
    public EntityViewPoolManager? Pool { get; set; }

    public List<string> Lines { get; } = new();

    public override void OnEvent(string name, object? payload)
    {
        if (name != LodEvents.LodStateChanged) return;
        // View and pool are read while the event is being sent, so the line shows what had already
        // happened by then.
        Lines.Add($"{payload} {(Owner!.ViewPart is null ? "without" : "with")} view, {Pool!.PooledCount("crate_view")} pooled");
    }
}
