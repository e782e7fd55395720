/*
 * Checks how the player's body moves. The first tests cover the arithmetic on bare objects:
 * capsule size, sensor rays, drag and the registered moving volumes. The rest are whole walks,
 * which lay blocks by their top faces, spawn a player, let it land, and then hold keys through the
 * RunSeconds callback that runs before each frame. Their results are read from the player's
 * transform, so input, movement state, mover and physics all take part. Forward is +z at yaw 0.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.Player.Movement;

namespace Coastborne.Game.Tests.Player;

public sealed class CharacterMoverTests : PlayerEngineTest
{
    [Fact]
    public void DefaultCollider_LeavesTheStepFreeUnderTheCapsule()
    {
        var holder = new SceneObject("Mover");
        holder.AddComponent<RigidBodyComponent>();
        var capsule = holder.AddComponent<CapsuleCollider>();
        var mover = holder.AddComponent<CharacterPhysicsMover>();

        mover.Initialise();

        // The capsule reaches 0.75 either side of its centre at 0.25, so it spans -0.5 to 1.0
        // around the object's origin. The extended sensor range is the base range plus 0.5.
        Assert.Equal(1.5f, capsule.Height, 4);
        Assert.Equal(0.25f, capsule.Center.Y, 4);
        Assert.Equal(0.5f, capsule.Radius, 4);
        Assert.Equal(1.25125f, mover.BaseSensorRange, 4);
        Assert.Equal(1.75125f, mover.ExtendedSensorRange, 4);
        Assert.False(holder.GetComponent<RigidBodyComponent>()!.UseGravity);

        mover.SetCrouched(true);
        Assert.Equal(0.75f, capsule.Height, 4);
        // Crouching twice must not shrink the capsule twice: halving again would give 0.375.
        mover.SetCrouched(true);
        Assert.Equal(0.75f, capsule.Height, 4);
    }

    /// <summary>
    /// Row r holds r times RayCount rays, plus one in the centre. With six rays that gives 1 for no
    /// rows, 1 + 6 = 7 for one and 1 + 6 + 12 = 19 for two.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 7)]
    [InlineData(2, 19)]
    public void RayLayout_IsTheCentreAndARingOfIRaysPerRow(int rows, int offsets)
    {
        var sensor = new CharacterPhysicsSensor(new SceneObject("Sensor").Transform, null) { Rows = rows, RayCount = 6, SphereRadius = 0.4f };
        sensor.RebuildRayLayout();
        Assert.Equal(offsets, sensor.RayStartOffsets.Count);
        Assert.Equal(Vector3.Zero, sensor.RayStartOffsets[0]);
        // The last offset lies on the outermost ring, at the full sphere radius. Without rows it
        // is the centre itself, so there is no ring to measure.
        if (rows > 0) Assert.Equal(0.4f, sensor.RayStartOffsets[^1].Length(), 4);
    }

    /// <summary>
    /// At speed 3 the loss follows the square: 9 × 5.992 × 0.02 = 1.079, leaving 1.921. At speed 10
    /// the factor is 10 and not 100, leaving 8.802. At 0.1 the square alone would take only 0.0012,
    /// so the expected zero means slow motion is stopped outright.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(3f, 3f - 9f * 5.992f * 0.02f)]
    [InlineData(10f, 10f - 10f * 5.992f * 0.02f)]
    public void Drag_TakesMoreFromFasterMotion(float speed, float expected)
    {
        var result = CharacterVectorMath.Drag(new Vector3(speed, 0f, 0f), CharacterPhysicsMover.GroundedMomentumFriction, 0.02f);
        Assert.Equal(expected, result.X, 4);
    }

    [Fact]
    public void MovingVolumes_TheLastRegisteredCarries_AndRemovingAnEarlierOneKeepsIt()
    {
        var holder = new SceneObject("Mover");
        var mover = holder.AddComponent<CharacterPhysicsMover>();
        var raft = new Platform(Vector3.UnitX);
        var ferry = new Platform(Vector3.UnitZ);
        mover.AddMovingVolume(raft);
        mover.AddMovingVolume(ferry);
        // The raft is removed while the ferry carries, so removal has to go by identity and not
        // simply drop the newest entry.
        mover.RemoveMovingVolume(raft);
        Assert.Same(ferry, mover.CurrentMovingVolume);
        mover.RemoveMovingVolume(ferry);
        Assert.Null(mover.CurrentMovingVolume);
    }

    [Fact]
    public void StandingOnFlatGround_RestsWithTheFeetOnIt()
    {
        Block(new Vector3(0f, 0f, 0f), new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.5f, 0f));

        RunSeconds(2f);

        // The player falls from half a metre up, and its origin is at the feet, so at rest it
        // matches the block's top face to one decimal.
        Assert.Equal(0f, player.Transform.Position.Y, 1);
        Assert.True(player.Movement!.Mover!.IsGrounded);
        Assert.IsType<GroundMovementState>(player.Movement.CurrentState);
    }

    [Fact]
    public void OnAWalkableSlope_StandsStillWithoutSliding_AndWalksUpIt()
    {
        // Turning by -20 degrees about x makes the ground rise towards +z, the way the W key
        // walks. The top face passes through the origin, so its height at any z is tan(20°) × z.
        Block(new Vector3(0f, 0f, 0f), new Vector3(40f, 1f, 60f), tiltDegrees: -20f);
        var player = SpawnPlayer(new Vector3(0f, 1f, 0f));
        RunSeconds(1.5f);
        var rested = player.Transform.Position;

        RunSeconds(3f);
        Assert.True(Vector3.Distance(rested, player.Transform.Position) < 0.05f, $"slid from {rested} to {player.Transform.Position}");

        RunSeconds(2f, () => Keys.SetKey(Key.W, true));
        var walked = player.Transform.Position;
        Assert.True(walked.Z - rested.Z > 7f, $"walked from {rested} to {walked}");
        // Precision 0 compares whole metres, which leaves room for the small gap between the body
        // and the slope.
        Assert.Equal(MathF.Tan(20f * MathF.PI / 180f) * walked.Z, walked.Y, 0);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, false)]
    public void WalkingIntoABlock_StepsUpOnlyWhenItIsLowerThanTheStep(float height, bool climbs)
    {
        Block(new Vector3(0f, 0f, 0f), new Vector3(40f, 1f, 40f));
        // The block is 20 long and centred on z = 14, so its front face stands at z = 4. It is 1
        // thick, so even with its top at 0.8 it reaches below the ground and leaves no gap to slip
        // under.
        Block(new Vector3(0f, height, 14f), new Vector3(6f, 1f, 20f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(1f);

        RunSeconds(2.5f, () => Keys.SetKey(Key.W, true));

        var position = player.Transform.Position;
        if (climbs)
        {
            // Holding W for 2.5 seconds is enough to get well past z = 4, so the height is read on
            // top of the block and not at its edge.
            Assert.Equal(height, position.Y, 1);
            Assert.InRange(position.Z, 4.2f, 24f);
        }
        else
        {
            Assert.Equal(0f, position.Y, 1);
            Assert.True(position.Z < 4f, $"went through the block to {position}");
        }
    }

    /// <summary>
    /// Shift and crouching each halve the running speed of 5, and together they quarter it to 1.25.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5f)]
    [InlineData(true, false, 2.5f)]
    [InlineData(false, true, 2.5f)]
    [InlineData(true, true, 1.25f)]
    public void OnTheKeyboard_ForwardRuns_LeftShiftWalks_AndCrouchingWalks(bool shift, bool crouched, float speed)
    {
        Block(new Vector3(0f, 0f, 0f), new Vector3(60f, 1f, 60f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, -20f));
        RunSeconds(1f);
        if (crouched) player.Movement!.SetCrouched(true);
        // Half a second of running comes before the measurement so that getting up to speed does
        // not lower the average.
        RunSeconds(0.5f, () => Keys.SetKey(Key.W, true));
        var start = player.Transform.Position;

        RunSeconds(2f, () =>
        {
            Keys.SetKey(Key.W, true);
            Keys.SetKey(Key.LeftShift, shift);
        });

        Assert.InRange((player.Transform.Position.Z - start.Z) / 2f, speed - 0.1f, speed + 0.1f);
    }

    /// <summary>A wall standing across x = 2 (its face towards the player), 4 m high and long along z.</summary>
    [Theory]
    [InlineData(45f)]
    [InlineData(20f)]
    [InlineData(70f)]
    public void WalkingIntoAWallAtAnAngle_SlidesAlongIt(float angleToWall)
    {
        // The wall is 1 thick and centred on x = 2.5, which puts its near face at x = 2. The
        // player starts 1 m away from it.
        Block(new Vector3(0f, 0f, 0f), new Vector3(60f, 1f, 60f));
        Block(new Vector3(2.5f, 4f, 0f), new Vector3(1f, 4f, 60f));
        var player = SpawnPlayer(new Vector3(1f, 0.2f, -10f));
        RunSeconds(1f);
        // Forward (+z at yaw 0) runs along the wall; turning by the angle points it into the wall.
        player.Movement!.Data!.Yaw = angleToWall;
        var start = player.Transform.Position;

        RunSeconds(3f, () => Keys.SetKey(Key.W, true));

        var end = player.Transform.Position;
        Assert.True(end.X < 2f, $"went into the wall to {end}");
        float alongWall = MathF.Cos(angleToWall * MathF.PI / 180f);
        // Asks for at least 2 m/s of the wall-parallel part of the motion. At 45 degrees that is 3
        // × 0.707 × 2 = 4.24 m, and at 70 degrees 2.05 m.
        Assert.True(end.Z - start.Z > 3f * alongWall * 2f, $"stuck at the wall: from {start} to {end}");
    }

    [Fact]
    public void WalkingIntoACorner_StopsThere_AndWalksOutOfIt()
    {
        Block(new Vector3(0f, 0f, 0f), new Vector3(60f, 1f, 60f));
        // The two faces meet at x = 2 and z = 4, and yaw 45 walks straight into that corner. The
        // ranges below want the player within 1 m of both faces but through neither.
        Block(new Vector3(2.5f, 4f, 0f), new Vector3(1f, 4f, 20f));
        Block(new Vector3(0f, 4f, 4.5f), new Vector3(20f, 4f, 1f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(1f);
        player.Movement!.Data!.Yaw = 45f;

        RunSeconds(3f, () => Keys.SetKey(Key.W, true));
        var cornered = player.Transform.Position;
        Assert.InRange(cornered.X, 1f, 2f);
        Assert.InRange(cornered.Z, 3f, 4f);

        // W is let go first so that it does not act against S on the way out.
        Keys.SetKey(Key.W, false);
        RunSeconds(2f, () => Keys.SetKey(Key.S, true));
        Assert.True(Vector3.Distance(cornered, player.Transform.Position) > 3f, $"stuck in the corner at {player.Transform.Position}");
    }

    /// <summary>
    /// Moves at the same velocity at every point and does not turn. The registration test compares
    /// only which instance is current.
    /// </summary>
    private sealed class Platform(Vector3 velocity) : IMovingVolumeVelocity
    {
        public Vector3 GetVelocityAt(Vector3 worldPosition, float dt) => velocity;

        public float GetYawRate() => 0f;
    }
}
