/*
 * Checks how a target finder selects and orders targets, and how targets register, report
 * hostility and offer custom points. Finder builds an entity at the origin facing +Z with the
 * given filters, Target places a target in the scene, and At turns a distance and bearing into a
 * position. A test calls Refresh once the scene is complete and then reads the result of a filter
 * by its name. Results belong to the last Refresh, so targets added later would not appear in
 * them.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

public sealed class TargetFinderTests : PlayerEngineTest
{
    /// <summary>
    /// Each limit is tried on both sides. The radius includes its edge: 10 is found and 10.01 is
    /// not. A height difference of 2.0 passes and 2.1 fails. The angle is the full width of the
    /// view, so 90 allows 45 to either side: 44 is in and 46 is out.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 360f, true)]
    [InlineData(10.01f, 0f, 0f, 360f, false)]
    [InlineData(5f, 2.0f, 0f, 360f, true)]
    [InlineData(5f, 2.1f, 0f, 360f, false)]
    [InlineData(5f, 0f, 44f, 90f, true)]
    [InlineData(5f, 0f, 46f, 90f, false)]
    [InlineData(5f, 0f, 180f, 360f, true)]
    public void AFilter_TakesTargetsWithinItsRadiusHeightAndViewAngle(float distance, float height, float bearing, float angle, bool found)
    {
        var finder = Finder(new TargetFinderFilter { Name = "Near", TargetMask = TargetType.Player, Angle = angle, Radius = 10f });
        Target(TargetType.Player, At(distance, bearing) + new Vector3(0f, height, 0f));

        finder.Refresh();

        Assert.Equal(found ? 1 : 0, finder.GetFilterResult("Near")!.Targets.Count);
    }

    [Fact]
    public void TheNearestComesFirst_AnEquallyNearOneAfter_AndATwoBitTypeNeedsBothBitsInTheMask()
    {
        var finder = Finder(
            new TargetFinderFilter { Name = "Any", TargetMask = TargetType.Humanoid | TargetType.Pet | TargetType.Player, Radius = 20f },
            new TargetFinderFilter { Name = "Humans", TargetMask = TargetType.Humanoid, Radius = 20f });
        // The far target is made first on purpose, so that the nearest one has to overtake it.
        var far = Target(TargetType.Player, new Vector3(0f, 0f, 8f));
        var near = Target(TargetType.Player, new Vector3(3f, 0f, 0f));
        var alsoNear = Target(TargetType.Player, new Vector3(-3f, 0f, 0f));
        var dog = Target(TargetType.Humanoid | TargetType.Pet, new Vector3(0f, 0f, 12f));

        finder.Refresh();

        // Only the first place is ordered by distance. The distances in this list are 3, 8, 3, 12:
        // a strictly nearer target goes to the front, and others follow in the order they were
        // made. Code that needs a full sort cannot rely on this list.
        Assert.Equal([near, far, alsoNear, dog], finder.GetFilterResult("Any")!.Targets);
        // The dog is Humanoid and Pet together. Sharing one bit with the mask is not enough, so a
        // filter for Humanoid alone leaves it out.
        Assert.Empty(finder.GetFilterResult("Humans")!.Targets);
        // An unknown filter name gives null, while a known filter with no match gives an empty
        // list.
        Assert.Null(finder.GetFilterResult("Nobody"));
        Assert.Equal([dog], finder.GetTargetsInRadius("Any", 13f).Where(t => t.GetTargetType() != TargetType.Player));
    }

    [Fact]
    public void LineOfSight_AWallBlocks_ButALineEndingOnTheTargetsOwnColliderSeesIt()
    {
        // LineOfSightMask names the target types that need a clear line, so without it the wall
        // would not matter here.
        var finder = Finder(new TargetFinderFilter { Name = "Seen", TargetMask = TargetType.Player, LineOfSightMask = TargetType.Player, Radius = 30f });
        var behindWall = Target(TargetType.Player, new Vector3(0f, 0f, 10f));
        Block(new Vector3(0f, 3f, 5f), new Vector3(4f, 3f, 0.3f));
        var inTheOpen = Target(TargetType.Player, new Vector3(8f, 0f, 0f));
        // The body is a child of the target and encloses the end of the sight line, at height 1.
        // The line therefore has to touch a collider before it ends, and the finder must see that
        // this collider belongs to the target itself.
        var body = new SceneObject("Body", ((ImTarget)inTheOpen).SceneObject);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 2f, 1f);
        collider.Refresh();

        finder.Refresh();

        Assert.True(finder.IsLineOfSightBlocked(behindWall));
        Assert.Equal([inTheOpen], finder.GetFilterResult("Seen")!.Targets);
    }

    [Fact]
    public void Registry_HoldsATargetOnce_AndHostilityFollowsTheType()
    {
        // Register must leave a single entry for the target, and the second Unregister must pass
        // quietly when there is nothing left to remove.
        var target = Target(TargetType.EnemyHumanoid, Vector3.Zero);
        target.Register();
        Assert.Single(ActiveTargetsManager.ActiveTargets, t => ReferenceEquals(t, target));
        target.Unregister();
        target.Unregister();
        Assert.DoesNotContain(target, ActiveTargetsManager.ActiveTargets);
        Assert.True(target.IsHostile());
        Assert.False(Target(TargetType.Humanoid, Vector3.Zero).IsHostile());
        Assert.False(Target(TargetType.HerbivoreAnimal, Vector3.Zero).IsHostile());
    }

    [Fact]
    public void NearestCustomPoint_TakesTheFirstOfEquallyNearOnes_AndNoneWithoutPoints()
    {
        var target = (ImTarget)Target(TargetType.Player, Vector3.Zero);
        var a = new SceneObject("A").Transform;
        a.Position = new Vector3(1f, 0f, 0f);
        var b = new SceneObject("B").Transform;
        b.Position = new Vector3(-1f, 0f, 0f);
        // Having no points is a normal case that gives null. Points a and b both lie 1 away, so
        // the tie goes to the first in the list. Setting null leaves an empty collection, not a
        // null one.
        Assert.Null(target.GetNearestCustomPoint(Vector3.Zero));
        target.SetCustomPoints([a, b]);
        Assert.Same(a, target.GetNearestCustomPoint(Vector3.Zero));
        target.SetCustomPoints(null);
        Assert.Empty(target.GetCustomPoints());
    }

    /// <summary>
    /// The bearing is measured from +Z towards +X: 0 gives (0, 0, d) and 90 gives (d, 0, 0).
    /// </summary>
    private static Vector3 At(float distance, float bearingDegrees)
    {
        float bearing = bearingDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * distance;
    }

    private static ITarget Target(TargetType type, Vector3 position)
    {
        var holder = new SceneObject("Target");
        holder.Transform.Position = position;
        var target = holder.AddComponent<ImTarget>();
        target.TargetType = type;
        // Sight lines run to a point 1 above the target's base. The finder's own shift is the
        // same, so the lines are level when both stand at the same height.
        target.RaycastShift = new Vector3(0f, 1f, 0f);
        return target;
    }

    /// <summary>An entity at the origin facing +Z with its own target and a finder of the given filters.</summary>
    private static TargetFinderLogicComponent Finder(params TargetFinderFilter[] filters)
    {
        var root = new SceneObject("Finder");
        var entity = root.AddComponent<EntityController>();
        root.AddComponent<TargetDataComponent>().RaycastShift = new Vector3(0f, 1f, 0f);
        root.AddComponent<TargetLogicComponent>();
        root.AddComponent<TargetFinderDataComponent>().Filters.AddRange(filters);
        var finder = root.AddComponent<TargetFinderLogicComponent>();
        // Init comes last, once the data and logic components are all on the object and the
        // filters are filled in.
        entity.Init(EntityTemplate.CreateEmpty("finder"));
        return finder;
    }
}
