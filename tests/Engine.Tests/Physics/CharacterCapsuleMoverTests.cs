/*
 * Drives a CharacterCapsuleMover through small scenes of static boxes and checks where it ends,
 * whether it counts as grounded and how rays see its collider. A test lays its boxes with Floor or
 * PhysicsTestScene.StaticBox, takes a capsule from Mover, then feeds it displacements at 60 moves
 * a second through Walk, Fall or direct Move calls. No physics step is run here, so the capsule's
 * motion comes from its own Move calls. The world is static state in PhysicsSystem, which is why
 * it is reset before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Physics;

/// <summary>The NPC capsule, 2 km out where float precision is coarser than near the origin.</summary>
[Collection(EngineStateCollection.Name)]
public sealed class CharacterCapsuleMoverTests : EngineTest
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Scenes are laid out as offsets from this point, so expected positions must be compared with
    /// Far.X and Far.Z, while heights compare directly because Far.Y is 0.
    /// </summary>
    private static readonly Vector3 Far = new(2000f, 0f, -2000f);

    public CharacterCapsuleMoverTests() => PhysicsSystem.ResetForTests();

    protected override void Cleanup() => PhysicsSystem.ResetForTests();

    [Fact]
    public void OnFlatGround_WalksTheWholeWay_StaysOnTheFloor_AndReportsItsVelocity()
    {
        Floor();
        var mover = Mover(Far);

        // One second is 60 moves of 1.2 / 60 = 0.02 m, which add up to the 1.2 m expected below.
        Walk(mover, new Vector3(1.2f, 0f, 0f), 1f);

        Assert.Equal(Far.X + 1.2f, mover.Transform.Position.X, 2);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
        Assert.True(mover.IsGrounded);
        Assert.Equal(1.2f, mover.Velocity.X, 2);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void ALowStep_IsClimbed_AHighOneStops_TheCapsule(float stepHeight, bool climbed)
    {
        Floor();
        // The box is 4 m long and centred 3 m ahead, so its near face stands at x = +1. Centring
        // it at half its height puts its top at exactly stepHeight.
        PhysicsTestScene.StaticBox(PhysicsSystem.World, Far + new Vector3(3f, stepHeight * 0.5f, 0f), new Vector3(4f, stepHeight, 4f));
        var mover = Mover(Far);

        Walk(mover, new Vector3(1f, 0f, 0f), 2f);

        var position = mover.Transform.Position;
        // The 2 m walk is long enough to pass the face at +1. A climber must get beyond +1.3 and
        // stand on the box top; a blocked capsule must keep its centre below +0.75 and its feet on
        // the floor.
        if (climbed)
        {
            Assert.True(position.X > Far.X + 1.3f, $"stopped at {position}");
            Assert.True(MathF.Abs(position.Y - stepHeight) < 0.01f, $"stands at {position}");
        }
        else
        {
            Assert.True(position.X < Far.X + 1f - 0.25f, $"went through to {position}");
            Assert.Equal(0f, position.Y, 2);
        }
    }

    [Fact]
    public void AWallMetAtFortyFiveDegrees_IsSlidAlong_NotPassedThrough()
    {
        Floor();
        // A wall along z at x = +1: walking diagonally into it keeps only the motion along the wall.
        PhysicsTestScene.StaticBox(PhysicsSystem.World, Far + new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 20f));
        var mover = Mover(Far);

        // At 1.5 m/s for 2 s the walk asks for 3 m, about 2.12 m along each axis. The wall takes
        // the x part, and the 1.5 m demanded along z leaves room for some loss while sliding.
        Walk(mover, Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 1.5f, 2f);

        var position = mover.Transform.Position;
        // The position is the capsule's centre line, so it has to stay one radius short of the
        // wall face, with 1 cm of tolerance.
        Assert.True(position.X <= Far.X + 1f - mover.Radius + 0.01f, $"inside the wall at {position}");
        Assert.True(position.Z > Far.Z + 1.5f, $"did not slide along the wall: {position}");
    }

    [Fact]
    public void WithoutGroundBelow_ItFallsAsFarAsAsked_AndLandsGrounded()
    {
        Floor();
        var mover = Mover(Far + new Vector3(0f, 2f, 0f));

        // Move takes a displacement, not a velocity: one call asking for 0.5 m down brings the
        // capsule from 2 m to 1.5 m, with no extra fall added.
        mover.Move(new Vector3(0f, -0.5f, 0f), Dt);
        Assert.False(mover.IsGrounded);
        Assert.Equal(1.5f, mover.Transform.Position.Y, 2);

        // These ten moves ask for 5 m with 1.5 m left to fall, so the later ones push against the
        // floor and must leave the capsule resting on it.
        for (int i = 0; i < 10; i++) mover.Move(new Vector3(0f, -0.5f, 0f), Dt);
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
    }

    [Fact]
    public void ItsCollider_IsOnItsLayer_SeenByRays_AndGoneWhenSwitchedOff()
    {
        var mover = Mover(Far);
        // The ray starts 3 m to the side at 1 m height and is masked to the Npc layer. There is no
        // floor in this scene, so the capsule is the one thing it can meet.
        var from = Far + new Vector3(-3f, 1f, 0f);

        Assert.True(PhysicsSystem.World.Raycast(from, Vector3.UnitX, 5f, out var hit, PhysicsLayers.MaskOf(PhysicsLayers.Npc)));
        Assert.Equal(PhysicsLayers.Npc, hit.Collider.Layer);

        mover.ColliderEnabled = false;
        Assert.False(PhysicsSystem.World.Raycast(from, Vector3.UnitX, 5f, out _, PhysicsLayers.MaskOf(PhysicsLayers.Npc)));
    }

    [Fact]
    public void StartedWithItsSideInsideATallWall_ItStepsOutOfTheWall_AndDoesNotClimbIt()
    {
        Floor();
        // The wall's face at x = +0.2 cuts 0.1 m into the capsule's side.
        PhysicsTestScene.StaticBox(PhysicsSystem.World, Far + new Vector3(1.2f, 5f, 0f), new Vector3(2f, 10f, 4f));
        var mover = Mover(Far);

        // The 120 downward moves give a wrong push-out time to add up: a capsule lifted a little
        // by each overlap would end far above the 0.05 m allowed.
        Fall(mover, 2f);

        var position = mover.Transform.Position;
        Assert.True(MathF.Abs(position.Y) < 0.05f, $"climbed to {position}");
        Assert.True(position.X <= Far.X + 0.2f - mover.Radius + 0.01f, $"still inside the wall at {position}");
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void TwoCapsulesStartedInsideEachOther_BothStayOnTheFloor_AndEndApart()
    {
        Floor();
        // The centres start 0.2 m apart, well inside the two radii they need. The moves alternate,
        // so each capsule meets the other where its latest move left it.
        var first = Mover(Far);
        var second = Mover(Far + new Vector3(0.2f, 0f, 0f));

        for (int i = 0; i < 120; i++)
        {
            first.Move(new Vector3(0f, -0.1f, 0f), Dt);
            second.Move(new Vector3(0f, -0.1f, 0f), Dt);
        }

        Assert.True(MathF.Abs(first.Transform.Position.Y) < 0.05f && MathF.Abs(second.Transform.Position.Y) < 0.05f,
            $"climbed to {first.Transform.Position} and {second.Transform.Position}");
        float apart = Vector3.Distance(first.Transform.Position, second.Transform.Position);
        Assert.True(apart >= first.Radius * 2f - 0.01f, $"{apart} m apart");
    }

    [Fact]
    public void FeetSunkIntoTheFloor_ComeBackOntoIt()
    {
        Floor();
        var mover = Mover(Far + new Vector3(0f, -0.15f, 0f));

        Fall(mover, 0.5f);

        // Compared to one decimal, which still tells the two cases apart: feet left at -0.15 would
        // not round to 0.
        Assert.Equal(0f, mover.Transform.Position.Y, 1);
        Assert.True(mover.IsGrounded);
    }

    private static void Fall(CharacterCapsuleMover mover, float seconds)
    {
        // Rounded because Dt is not exact in binary; a plain cast could cut a quotient just below
        // 120 down to 119 moves.
        int steps = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < steps; i++) mover.Move(new Vector3(0f, -0.1f, 0f), Dt);
    }

    /// <summary>
    /// A slab 1 m thick centred half a metre down, so its top is at y = 0 and it reaches 20 m from
    /// Far to each side.
    /// </summary>
    private static void Floor() => PhysicsTestScene.StaticBox(PhysicsSystem.World, Far + new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    private static CharacterCapsuleMover Mover(Vector3 at)
    {
        var body = new SceneObject("Npc") { Layer = PhysicsLayers.Npc };
        body.Transform.Position = at;
        var mover = body.AddComponent<CharacterCapsuleMover>();
        // The zero move lets the mover handle one call at its start position before the test
        // begins; the ray test relies on nothing more than this.
        mover.Move(Vector3.Zero, Dt);
        return mover;
    }

    private static void Walk(CharacterCapsuleMover mover, Vector3 velocity, float seconds)
    {
        int steps = (int)MathF.Round(seconds / Dt);
        // Turns metres per second into the displacement Move expects. The walks pass no downward
        // part, so staying on the floor is left to the mover.
        for (int i = 0; i < steps; i++) mover.Move(velocity * Dt, Dt);
    }
}
