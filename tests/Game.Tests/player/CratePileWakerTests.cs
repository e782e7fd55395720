/*
 * Follows a pile of two crates from falling, through being held still, to being woken by a
 * visitor. The waker on the pile makes the crates' bodies kinematic once they have settled, and
 * releases them when a field-of-view target comes near.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.SceneTools;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.Player;

public sealed class CratePileWakerTests : PlayerEngineTest
{
    [Fact]
    public void ThePile_SettlesThenHoldsStill_UntilSomeoneComesNear()
    {
        // No player is spawned here, so the test adds the physics stepper itself.
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        var pile = new SceneObject("Pile");
        // The crates are 0.9 high and start with gaps below them. Once stacked, their centres
        // should lie near 0.45 and 1.35, hence the limit of 1.5 for the top one.
        var crates = new[] { Crate(pile, new Vector3(0f, 0.6f, 0f)), Crate(pile, new Vector3(0.2f, 1.7f, 0f)) };
        var waker = pile.AddComponent<CratePileWaker>();
        var visitor = new SceneObject("Visitor");
        visitor.Transform.Position = new Vector3(9f, 0f, 0f);
        pile.GetComponent<FieldOfView>()!.Targets.Add(new Visitor(visitor.Transform));

        RunSeconds(CratePileWaker.SettleSeconds + 0.5f);
        var settled = crates.Select(c => c.Transform.Position).ToArray();
        Assert.True(waker.IsHeld);
        Assert.All(crates, c => Assert.True(c.GetComponent<RigidBodyComponent>()!.IsKinematic));
        Assert.True(settled[1].Y < 1.5f, $"the top crate did not settle: {settled[1]}");

        RunSeconds(1f);
        // Compared exactly, because a held crate must not drift at all.
        Assert.Equal(settled, crates.Select(c => c.Transform.Position));

        visitor.Transform.Position = new Vector3(3f, 0f, 0f);
        RunSeconds(0.5f);
        Assert.False(waker.IsHeld);
        Assert.All(crates, c => Assert.False(c.GetComponent<RigidBodyComponent>()!.IsKinematic));
    }

    private static SceneObject Crate(SceneObject pile, Vector3 at)
    {
        var crate = new SceneObject("Crate", pile);
        crate.Transform.Position = at;
        crate.AddComponent<RigidBodyComponent>().Mass = 15f;
        var collider = crate.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.9f);
        collider.Refresh();
        return crate;
    }

    private sealed class Visitor(Transform transform) : IFieldOfViewTarget
    {
        /// <summary>
        /// Hands out the live transform, so moving the visitor needs no new registration.
        /// </summary>
        public Transform GetTransform() => transform;
    }
}
