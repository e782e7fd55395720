/*
 * Tests arrows and explosions in a running physics world, with the arrows taken from a real object
 * pool. The constructor adds the physics stepper, registers the arrow model and points the static
 * effect pool and asset path at test values; Dispose undoes the static parts. Launch takes an
 * arrow from the pool and sends it off, while Board and Target build the things it or a blast can
 * strike. The results are read from the arrow's own state, the pool's count and the messages kept
 * by CountingHitable.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Tests.Combat;

/// <summary>Arrows from the real template flying through a physics world, and the explosion's fall-off.</summary>
public sealed class ProjectileTests : PlayerEngineTest, IDisposable
{
    private readonly ObjectPool pool = new();
    private readonly ItemBase arrowItem = TestItems.Item("""{"names":["arrow"],"damage_points":30,"prefabs_properties":{"item_prefab":"arrow_projectile"}}""");

    public ProjectileTests()
    {
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
        RangedItemModels.Register();
        pool.CreateRoot();
        PooledEffects.LevelPool = () => pool;
        // This key equals the item_prefab of arrowItem, which is how the item finds its model; the
        // two strings have to change together.
        Coastborne.Game.Core.Data.AssetResourcesManager.Paths["arrow_projectile"] = RangedItemModels.ArrowPath;
    }

    public new void Dispose()
    {
        PooledEffects.LevelPool = static () => null;
        Coastborne.Game.Core.Data.AssetResourcesManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The cases fit a fall-off in squared distance. 0.4 squared is 0.16, inside the inner fifth,
    /// so the result is 1. 0.5 squared is 0.25, giving 1 - 0.8 * 0.25 = 0.8, and at the full radius
    /// 1 - 0.8 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(0.5f, 0.8f)]
    [InlineData(1f, 0.2f)]
    [InlineData(0f, 1f)]
    public void TheExplosionCoefficient_IsFullInTheInnerFifth_AndFallsToAFifthAtTheRadius(float fraction, float coefficient)
    {
        const float radius = 6f;
        // Coefficient takes the distance squared but the radius plain: at fraction 0.5 it receives
        // 9 and 6.
        float d = fraction * radius;
        Assert.Equal(coefficient, ExplosiveObject.Coefficient(d * d, radius), 4);
    }

    [Fact]
    public void AnExplosion_HitsAThingWithTwoCollidersOnce_AndNothingOutsideItsRadius()
    {
        var near = Target("Near", new Vector3(1f, 0f, 0f));
        // The second collider sits on the same object, also within the blast radius of 5. Hits
        // must be counted per object, not per collider, or Near would be struck twice. Far, at 8,
        // is out of reach.
        var second = near.SceneObject.AddComponent<BoxCollider>();
        second.Center = new Vector3(0f, 0.5f, 0f);
        second.Size = new Vector3(0.2f, 0.2f, 0.2f);
        second.Refresh();
        var far = Target("Far", new Vector3(8f, 0f, 0f));
        // Lets the world run briefly so that the colliders are in place before the blast looks for
        // them.
        RunSeconds(0.05f);

        var bomb = new SceneObject("Bomb").AddComponent<ExplosiveObject>();
        bomb.Explode(arrowItem, new ExplosiveItemProperties(Coastborne.Game.Core.Json.JsonNode.Parse("""{"explosive_properties":{"max_radius":5,"max_force":10}}""")));

        Assert.Single(near.Hits);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void AnArrowAt150_DoesNotPassAThinBoard_AndSticksInIt()
    {
        // At a speed of 150 even a step of 0.001 s covers 0.15, three times the thickness of this
        // board. Testing only the arrow's position at each step could therefore miss it.
        var board = Board(new Vector3(0f, 1f, 12f), 0.05f);
        var arrow = Launch(new Vector3(0f, 1f, 0f), Vector3.UnitZ);

        RunSeconds(0.5f);

        Assert.True(arrow.Stuck);
        Assert.Same(board, arrow.StruckObject);
        Assert.Same(board.Transform, arrow.Transform.Parent);
        // The board fills 11.975 to 12.025, so the arrow must stop at or just about the board and
        // not further on.
        Assert.InRange(arrow.Transform.Position.Z, 11.9f, 12.05f);
        Assert.Contains(Messages, m => m.Text == "Arrow hit Board");
    }

    [Fact]
    public void OnlyTheFirstContactCounts_AndAReturnedArrowIsReusedByTheNextShot()
    {
        var first = Board(new Vector3(0f, 1f, 5f), 0.05f);
        // Removes the component that Board added, so this board only counts hits and does not take
        // the arrow as its child.
        first.GetComponent<ArrowReparent>()!.DestroyComponent();
        var hits = first.AddComponent<CountingHitable>();
        var arrow = Launch(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        RunSeconds(0.3f);
        // The arrow has already struck by now. This second contact is delivered by hand and must
        // neither add a hit nor change the struck object.
        arrow.OnContact(first, first);
        RunSeconds(0.1f);

        Assert.Single(hits.Hits);
        Assert.Same(first, arrow.StruckObject);

        // Waiting out the stuck lifetime sends the arrow back to its pool. Taking one again must
        // yield the same instance with its lifetime back at the flight value, otherwise a reused
        // arrow would keep the remains of its last flight.
        RunSeconds(ArrowController.StuckLifetime + 0.1f);
        Assert.Equal(1, pool.CountOf("arrowammo_pool"));
        Assert.Same(arrow, ProjectilePool.TakeArrow(arrowItem));
        Assert.Equal(ArrowController.FlightLifetime, arrow.Lifetime);
    }

    /// <summary>
    /// The position is set before the launch, because a pooled arrow may still lie where its last
    /// flight ended.
    /// </summary>
    private ArrowController Launch(Vector3 from, Vector3 direction)
    {
        var arrow = ProjectilePool.TakeArrow(arrowItem)!;
        arrow.Transform.Position = from;
        arrow.Launch(direction);
        return arrow;
    }

    /// <summary>
    /// The size is set before Refresh, which makes the collider take up the new values; Target
    /// follows the same order.
    /// </summary>
    private static SceneObject Board(Vector3 centre, float thickness)
    {
        var board = new SceneObject("Board");
        board.Transform.Position = centre;
        var box = board.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, thickness);
        box.Refresh();
        board.AddComponent<ArrowReparent>();
        return board;
    }

    private static CountingHitable Target(string name, Vector3 at)
    {
        var target = new SceneObject(name);
        target.Transform.Position = at;
        var box = target.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f, 0.2f, 0.2f);
        box.Refresh();
        return target.AddComponent<CountingHitable>();
    }

    /// <summary>
    /// Keeps the messages themselves, so a test can count them. Health does not change, so the
    /// first hit cannot turn later ones away.
    /// </summary>
    private sealed class CountingHitable : Component, IHitable
    {
        public List<HitMessage> Hits { get; } = new();

        public void OnHit(HitMessage message) => Hits.Add(message);

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Wood;

        public float GetMaxHealth() => 100f;

        public float GetHealth() => 100f;

        public bool NeedShowDamage() => false;

        public bool IsAlive() => true;
    }
}
