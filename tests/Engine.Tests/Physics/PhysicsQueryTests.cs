/*
 * Checks the spatial queries of PhysicsWorld: rays, shape casts, overlaps, a linecast and sphere
 * push-out, together with their layer masks, trigger modes, ignored bodies and caller-supplied
 * buffers. A typical test places a few boxes with the PhysicsTestScene helpers, runs a query
 * straight away without stepping, and compares the result with distances worked out from the box
 * faces. Step is called only to carry a moving trigger and to show that a foreign thread is turned
 * away. xUnit builds a new instance for each case, so every case starts with an empty world and
 * Dispose releases it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void GameMasks_HoldTheirDocumentedLayers()
    {
        // Bit n of a mask stands for layer n, so the expected value is rebuilt here from shifts;
        // adding a layer to the mask without changing this line fails the test.
        Assert.Equal(PhysicsLayers.ObstacleMask, (1 << 0) | (1 << PhysicsLayers.Buildings) | (1 << PhysicsLayers.Props) | (1 << PhysicsLayers.ObstacleOnly));
        Assert.Equal(PhysicsLayers.InteractionMask, (1 << 0) | (1 << PhysicsLayers.Buildings) | (1 << PhysicsLayers.Props) | (1 << PhysicsLayers.Interaction));
        // 1024 is 1 << 10, a single bit, so this pins the number itself and not just its relation
        // to another constant.
        Assert.Equal(1024, PhysicsLayers.FirePartsMask);
        Assert.False(PhysicsLayers.Contains(PhysicsLayers.AllButIgnoreRaycastMask, PhysicsLayers.IgnoreRaycast));
    }

    // Walls at x = 2, 4, 6, 8 on layers 16, 18, 2, 0: the mask decides which one a ray along +x stops at.
    [Theory]
    [InlineData(PhysicsLayers.AllLayers, PhysicsLayers.Interaction)]
    [InlineData(PhysicsLayers.ObstacleMask, PhysicsLayers.ObstacleOnly)]
    [InlineData(PhysicsLayers.InteractionMask, PhysicsLayers.Interaction)]
    [InlineData(PhysicsLayers.InteractionMask & ~(1 << PhysicsLayers.Interaction), PhysicsLayers.Default)]
    [InlineData(1 << PhysicsLayers.IgnoreRaycast, PhysicsLayers.IgnoreRaycast)]
    public void Raycast_StopsAtTheFirstColliderOnTheMask(int mask, int expectedLayer)
    {
        // ObstacleMask lacks the Interaction bit, so the ray passes the first wall and stops at
        // the second. InteractionMask without its Interaction bit passes the first three walls and
        // reaches the Default one.
        BuildLayeredWalls();

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit, mask));

        Assert.Equal(expectedLayer, hit.Collider.Layer);
        // The walls are 0.5 m thick and the ray starts at x = 0, so the distance is the near
        // face's x: for the first wall 2.25 - 0.25 = 2.
        Assert.Equal(hit.Collider.WorldCenter.X - 0.25f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void Raycast_MissesWhenNoLayerOfTheMaskIsInTheWay()
    {
        BuildLayeredWalls();

        // The ray crosses all four walls, yet none is on the FireParts layer, so a miss here comes
        // from the mask alone.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out _, 1 << PhysicsLayers.FireParts));
        // The default mask would accept the walls, but the nearest face is at x = 2 and the ray
        // ends at 1.5, so here the length causes the miss.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitX, 1.5f, out _));
    }

    [Theory]
    [InlineData(QueryTriggerMode.Ignore, true, false)]
    [InlineData(QueryTriggerMode.Include, false, true)]
    [InlineData(QueryTriggerMode.Default, true, true)]
    [InlineData(QueryTriggerMode.Default, false, false)]
    public void TriggerMode_DecidesWhetherTriggersAreHit(QueryTriggerMode mode, bool worldHitsTriggers, bool expectTrigger)
    {
        // Ignore and Include are paired with the opposite world setting, which shows that they
        // override it; Default appears with both settings because it follows the world's.
        world.QueriesHitTriggers = worldHitsTriggers;
        var trigger = StaticBox(world, new Vector3(3, 0, 0), new Vector3(0.5f, 2, 2), isTrigger: true);
        var wall = StaticBox(world, new Vector3(6, 0, 0), new Vector3(0.5f, 2, 2));
        // Four slots for two colliders, so the counts below are never cut short by the buffer.
        Span<PhysicsHit> hits = new PhysicsHit[4];
        Span<Collider> overlaps = new Collider[4];

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitX, 20f, out var hit, triggers: mode));
        int allCount = world.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, hits, triggers: mode);
        Assert.True(world.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitX, 20f, out var sphereHit, triggers: mode));
        // The second argument holds half extents: 4.5 ± 2 covers x from 2.5 to 6.5, which takes in
        // both the trigger around 3 and the wall around 6.
        int overlapCount = world.OverlapBox(new Vector3(4.5f, 0, 0), new Vector3(2, 1, 1), Quaternion.Identity, overlaps, triggers: mode);

        // The trigger stands in front of the wall, so a query that accepts triggers must return it
        // first, and one that skips them must carry on to the wall behind.
        Assert.Same(expectTrigger ? trigger : wall, hit.Collider);
        Assert.Same(expectTrigger ? trigger : wall, sphereHit.Collider);
        Assert.Equal(expectTrigger ? 2 : 1, allCount);
        Assert.Equal(expectTrigger ? 2 : 1, overlapCount);
    }

    // Static triggers keep their world box between queries: every way of moving one must be seen.
    [Theory]
    [InlineData("position")]
    [InlineData("teleport")]
    [InlineData("moved while dynamic")]
    public void AStaticTriggerMoved_IsHitWhereItNowStands(string move)
    {
        var trigger = StaticBox(world, new Vector3(3, 0, 0), new Vector3(0.5f, 2, 2), isTrigger: true);
        // This query has to come before the move: it makes the world work with the trigger's box
        // at the old place, so a box that was not refreshed afterwards would show up below.
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitX, 20f, out _, triggers: QueryTriggerMode.Include));
        var body = trigger.Body;
        var target = new Vector3(3, 0, 10);

        switch (move)
        {
            case "position":
                body.Position = target;
                break;
            case "teleport":
                body.Teleport(target, Quaternion.Identity);
                break;
            default:
                // Fifty steps of 0.02 s at 10 m/s carry the trigger about 10 m along z. The end
                // point is read back from the body instead of assumed, and the body is made static
                // again before the queries run.
                body.Motion = BodyMotion.Dynamic;
                body.UseGravity = false;
                body.Velocity = new Vector3(0, 0, 10);
                for (int i = 0; i < 50; i++) world.Step(0.02f);
                body.Motion = BodyMotion.Static;
                target = body.Position;
                break;
        }

        // Both halves are needed: the old place must be empty and the new one occupied. A stale
        // box would fail the first check, a lost one the second.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitX, 20f, out _, triggers: QueryTriggerMode.Include));
        Assert.True(world.Raycast(new Vector3(0, 0, target.Z), Vector3.UnitX, 20f, out var hit, triggers: QueryTriggerMode.Include));
        Assert.Same(trigger, hit.Collider);
    }

    [Fact]
    public void RaycastAll_ReportsEachColliderOnceNearestFirst()
    {
        // Created out of order, so the order comes from the distances alone.
        var far = StaticBox(world, new Vector3(9, 0, 0), Vector3.One);
        var near = StaticBox(world, new Vector3(3, 0, 0), Vector3.One);
        var middle = StaticBox(world, new Vector3(6, 0, 0), Vector3.One);
        // More slots than colliders, so a count of three means that no collider was reported
        // twice.
        Span<PhysicsHit> hits = new PhysicsHit[8];

        int count = world.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, hits);

        Assert.Equal(3, count);
        Assert.Same(near, hits[0].Collider);
        Assert.Same(middle, hits[1].Collider);
        Assert.Same(far, hits[2].Collider);
        // The cubes are 1 m wide, so each distance is the centre minus 0.5, as in 3 - 0.5 = 2.5.
        // Rounding to three places absorbs float error, because the sequences are compared
        // exactly.
        Assert.Equal([2.5f, 5.5f, 8.5f], hits[..count].ToArray().Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void RaycastAll_WithAShortBufferKeepsTheNearest()
    {
        var near = StaticBox(world, new Vector3(3, 0, 0), Vector3.One);
        StaticBox(world, new Vector3(9, 0, 0), Vector3.One);
        var middle = StaticBox(world, new Vector3(6, 0, 0), Vector3.One);
        // Two slots for three boxes. The far box was added before the middle one, so filling the
        // buffer in creation order would keep the wrong pair.
        Span<PhysicsHit> hits = new PhysicsHit[2];

        Assert.Equal(2, world.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, hits));
        Assert.Same(near, hits[0].Collider);
        Assert.Same(middle, hits[1].Collider);
    }

    [Fact]
    public void SphereCastAll_ReportsEveryColliderTheSweepTouchesInOrder()
    {
        // The undersides are at y = 3.75 and 9.75, and the boxes reach x = 0 from opposite sides,
        // so the sphere's rising top touches an edge of each. The third box starts at x = 9.5, far
        // outside the 1 m radius.
        var ceilingLow = StaticBox(world, new Vector3(0.5f, 4, 0), new Vector3(1, 0.5f, 1));
        var ceilingHigh = StaticBox(world, new Vector3(-0.5f, 10, 0), new Vector3(1, 0.5f, 1));
        StaticBox(world, new Vector3(10, 4, 0), Vector3.One);
        Span<PhysicsHit> hits = new PhysicsHit[4];

        int count = world.SphereCastAll(Vector3.Zero, 1f, Vector3.UnitY, 15f, hits, PhysicsLayers.InteractionMask, QueryTriggerMode.Ignore);

        Assert.Equal(2, count);
        Assert.Same(ceilingLow, hits[0].Collider);
        Assert.Same(ceilingHigh, hits[1].Collider);
        // The distance is the travel of the sphere's centre: its top starts at y = 1 and meets the
        // underside at 3.75, which gives 2.75. The normal points down, against the sweep.
        Assert.Equal(2.75f, hits[0].Distance, 2);
        Assert.Equal(-1f, hits[0].Normal.Y, 2);
    }

    // A wall whose near face is at x = 5; each cast's leading surface starts 0.5 m ahead of its centre.
    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("turned box")]
    public void ShapeCasts_StopWhereTheirLeadingSurfaceMeetsTheWall(string cast)
    {
        var wall = StaticBox(world, new Vector3(5.5f, 0, 0), new Vector3(1, 10, 10));
        // Turned 45 degrees about Y, the box leads with a vertical edge. Its half extent of 0.5 /
        // √2, about 0.354, multiplied by √2 puts that edge 0.5 m ahead of the centre, so all four
        // casts share the same expected values.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        PhysicsHit hit;
        bool found = cast switch
        {
            "sphere" => world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 20f, out hit),
            "box" => world.BoxCast(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, Vector3.UnitX, 20f, out hit),
            "capsule" => world.CapsuleCast(new Vector3(0, -1, 0), new Vector3(0, 1, 0), 0.5f, Vector3.UnitX, 20f, out hit),
            _ => world.BoxCast(Vector3.Zero, new Vector3(0.5f / MathF.Sqrt(2f)), turned, Vector3.UnitX, 20f, out hit),
        };

        Assert.True(found);
        Assert.Same(wall, hit.Collider);
        // The distance counts the centre's travel, 5 - 0.5 = 4.5, while the hit point lies on the
        // wall's face at x = 5.
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(5f, hit.Point.X, 2);
        Assert.Equal(-1f, hit.Normal.X, 2);
    }

    [Fact]
    public void CapsuleOverlap_FindsWhatTheSweptVolumeTouches()
    {
        // This box spans y from 11.5 to 12.5, beside neither end of the capsule, so it is found
        // only if the whole segment from 0 to 15 is tested. The other box starts at x = 2.5, half
        // a metre outside the radius of 2.
        var above = StaticBox(world, new Vector3(0, 12, 0), Vector3.One);
        StaticBox(world, new Vector3(3, 6, 0), Vector3.One);
        Span<Collider> found = new Collider[5];

        int count = world.OverlapCapsule(Vector3.Zero, new Vector3(0, 15, 0), 2f, found);

        Assert.Equal(1, count);
        Assert.Same(above, found[0]);
    }

    [Fact]
    public void Overlaps_FillTheCallersBufferAndFilterByLayer()
    {
        // The first two boxes begin 0.3 m either side of the origin, so a sphere of 0.5 touches
        // both and only the mask can separate them. The third begins at x = 4.5, out of reach.
        var onMask = StaticBox(world, new Vector3(0.8f, 0, 0), Vector3.One, PhysicsLayers.Buildings);
        StaticBox(world, new Vector3(-0.8f, 0, 0), Vector3.One, PhysicsLayers.IgnoreRaycast);
        StaticBox(world, new Vector3(5, 0, 0), Vector3.One);
        Span<Collider> found = new Collider[10];

        int sphereCount = world.OverlapSphere(Vector3.Zero, 0.5f, found, PhysicsLayers.AllButIgnoreRaycastMask);
        Assert.Equal(1, sphereCount);
        Assert.Same(onMask, found[0]);

        // With no mask given, the box on the IgnoreRaycast layer is found as well, so callers must
        // pass a mask to leave it out.
        Assert.Equal(2, world.OverlapSphere(Vector3.Zero, 0.5f, found));
        // With one slot the result is 1, not 2: the return value counts the entries written, not
        // the colliders touched.
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 0.5f, found[..1]));
        Assert.True(world.CheckSphere(Vector3.Zero, 0.5f, PhysicsLayers.ObstacleMask));
        // The sphere's lowest point is y = 2.5, well above the box tops at 0.5.
        Assert.False(world.CheckSphere(new Vector3(0, 3, 0), 0.5f));
        // A thin box between the near and the far box touches neither.
        Assert.Equal(0, world.OverlapBox(new Vector3(3.2f, 0, 0), new Vector3(0.1f, 0.1f, 1.5f), Quaternion.Identity, found, PhysicsLayers.Default));
    }

    [Fact]
    public void Queries_SkipTheIgnoredBodyAndDisabledColliders()
    {
        var own = DynamicBox(world, Vector3.Zero, Vector3.One);
        var wall = StaticBox(world, new Vector3(4, 0, 0), Vector3.One);

        // The ray runs through the body at the origin, whose near face is at x = -0.5, so the wall
        // can be returned only if the ignored body is skipped.
        Assert.True(world.Raycast(new Vector3(-2, 0, 0), Vector3.UnitX, 10f, out var hit, ignore: own));
        Assert.Same(wall, hit.Collider);

        wall.Enabled = false;
        // Starting at x = 1 puts the ray beyond the dynamic box, which leaves the wall as the only
        // possible hit.
        Assert.False(world.Raycast(new Vector3(1, 0, 0), Vector3.UnitX, 10f, out _));
        wall.Enabled = true;
        // Linecast takes two end points instead of a direction and a length; finding the wall
        // again also shows that enabling a collider brings it back to the queries.
        Assert.True(world.Linecast(new Vector3(1, 0, 0), new Vector3(6, 0, 0), out hit));
        Assert.Same(wall, hit.Collider);
    }

    // A wall 0.4 m thick at x = 0 and a floor whose top is y = 0; a sphere of 0.15 m with a 0.02 m skin.
    [Theory]
    [InlineData(0.05f, 0.5f, 0.2f + 0.15f + 0.02f, 0.5f)] // in the wall, nearer its +x face: out that way
    [InlineData(-0.1f, 0.5f, -0.2f - 0.15f - 0.02f, 0.5f)] // nearer its -x face
    [InlineData(0.3f, 0.1f, 0.2f + 0.15f + 0.02f, 0.15f + 0.02f)] // touching the wall and in the floor: out of both
    [InlineData(1f, 1f, 1f, 1f)] // clear of both: where it was
    public void PushSphereOut_LeavesEachSolidShapeByItsShortestWay(float x, float y, float expectedX, float expectedY)
    {
        StaticBox(world, new Vector3(0f, 1f, 0f), new Vector3(0.4f, 2f, 4f));
        StaticBox(world, new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        // A small trigger sits at the sphere's starting point in every case. If triggers pushed,
        // even the last case would move.
        StaticBox(world, new Vector3(x, y, 0f), new Vector3(0.1f, 0.1f, 0.1f), isTrigger: true);

        // Worked for the first case: the wall's +x face is at 0.2, so the centre goes to 0.2 +
        // 0.15 + 0.02 = 0.37. Its height of 0.5 already clears the floor and stays.
        var centre = world.PushSphereOut(new Vector3(x, y, 0f), 0.15f, skin: 0.02f);

        Assert.Equal(expectedX, centre.X, 2);
        Assert.Equal(expectedY, centre.Y, 2);
        Assert.Equal(0f, centre.Z, 3);
        // Triggers are left out because in the last case the sphere still stands inside the small
        // trigger, which is allowed.
        Assert.False(world.CheckSphere(centre, 0.15f, triggers: QueryTriggerMode.Ignore));
    }

    [Fact]
    public void PushSphereOut_LeavesTheIgnoredBodyAndMaskedLayersAlone()
    {
        var own = DynamicBox(world, Vector3.Zero, Vector3.One);
        StaticBox(world, new Vector3(0.6f, 0f, 0f), new Vector3(0.4f, 1f, 1f), layer: PhysicsLayers.IgnoreRaycast);

        // The result must equal the start exactly, as nothing that counts is touched. The next
        // call differs only in not ignoring the body, which shows that the body is what would have
        // pushed.
        Assert.Equal(Vector3.Zero, world.PushSphereOut(Vector3.Zero, 0.2f, PhysicsLayers.AllButIgnoreRaycastMask, own));
        Assert.NotEqual(Vector3.Zero, world.PushSphereOut(Vector3.Zero, 0.2f, PhysicsLayers.AllButIgnoreRaycastMask));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("convex")]
    [InlineData("mesh")]
    public void EveryColliderShape_IsHitWhereItsSurfaceIs(string shape)
    {
        // Each shape's surface facing the ray is 1 m before its centre; the collider sits 3 m off its body.
        var body = world.CreateBody(BodyMotion.Static, new Vector3(2, 0, 0));
        // The mesh is a single square in the plane x = -1, while the box and convex shapes are
        // closed solids of 2 m.
        ColliderGeometry geometry = shape switch
        {
            "box" => ColliderGeometry.Box(new Vector3(2, 2, 2)),
            "sphere" => ColliderGeometry.Sphere(1),
            "capsule" => ColliderGeometry.Capsule(1, 3),
            "convex" => ColliderGeometry.Convex([new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(-1, 1, 1), new(1, -1, -1), new(1, -1, 1), new(1, 1, -1), new(1, 1, 1)]),
            _ => ColliderGeometry.Mesh([new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1)], [0, 1, 2, 0, 2, 3]),
        };
        var collider = body.AddCollider(geometry, new Vector3(3, 0, 0), Quaternion.Identity);

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitX, 20f, out var hit));

        Assert.Same(collider, hit.Collider);
        // Body at 2 plus collider offset 3 minus 1 to the surface gives 4; leaving out the offset
        // would give 1.
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(4f, hit.Point.X, 3);
        // The flat mesh has no depth along x, so its bounds are centred on the square itself at 4,
        // not on the collider's origin at 5.
        Assert.Equal(shape == "mesh" ? 4f : 5f, collider.WorldBounds.Center.X, 3);
    }

    [Fact]
    public void Step_FromAnotherThreadIsRefused()
    {
        // A thread of its own: a pool task may run on the very thread that made the world once the test awaits it.
        Exception? failure = null;
        // The exception is caught inside the thread, since one that escaped a plain thread would
        // end the test process.
        var other = new Thread(() => failure = Record.Exception(() => world.Step(FixedStep)));
        other.Start();
        // Join waits for the thread to finish, so the assertion reads the stored exception and not
        // the initial null.
        other.Join();

        Assert.IsType<InvalidOperationException>(failure);
    }

    /// <summary>
    /// The order along x carries the meaning: each expected layer is the first accepted wall from
    /// the origin, so swapping two layers here changes the expected results of the mask tests.
    /// </summary>
    private void BuildLayeredWalls()
    {
        StaticBox(world, new Vector3(2.25f, 0, 0), new Vector3(0.5f, 2, 2), PhysicsLayers.Interaction);
        StaticBox(world, new Vector3(4.25f, 0, 0), new Vector3(0.5f, 2, 2), PhysicsLayers.ObstacleOnly);
        StaticBox(world, new Vector3(6.25f, 0, 0), new Vector3(0.5f, 2, 2), PhysicsLayers.IgnoreRaycast);
        StaticBox(world, new Vector3(8.25f, 0, 0), new Vector3(0.5f, 2, 2), PhysicsLayers.Default);
    }
}
