/*
 * Drives the player's movement through its states: ground, air, wading, swimming and underwater.
 * Most tests drop a player on a flat block, let it settle with RunSeconds, then give input through
 * the movement object, the event bus or the key state and read back state, flags, position or
 * health. The settling run matters, since a player that is still falling would not be in the
 * ground state the tests start from.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerMovementTests : PlayerEngineTest
{
    /// <summary>
    /// The rows fit 5 damage for each metre per second beyond 10: -12 gives 2 * 5 = 10 and -20
    /// gives 10 * 5 = 50. Exactly 10 still costs nothing.
    /// </summary>
    [Theory]
    [InlineData(-9f, 0f)]
    [InlineData(-10f, 0f)]
    [InlineData(-12f, 10f)]
    [InlineData(-20f, 50f)]
    public void FallDamage_StartsBeyondTenMetresPerSecond(float verticalSpeed, float damage)
        => Assert.Equal(damage, GroundMovementState.FallDamage(verticalSpeed), 4);

    /// <summary>
    /// With gravity near 9.81, a 3 metre drop lands at about 7.7 metres per second, below the
    /// damage limit. A 9 metre drop lands at about 13.3, for some 16 damage, hence the range of 80
    /// to 97.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(9f, true)]
    public void Falling_HurtsOnLandingOnlyFromHighEnough(float height, bool hurt)
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, height, 0f));

        RunSeconds(3f);

        float health = player.GetHealth();
        Assert.IsType<GroundMovementState>(player.Movement!.CurrentState);
        if (hurt) Assert.InRange(health, 80f, 97f);
        else Assert.Equal(100f, health);
    }

    [Fact]
    public void WaterStates_SwitchTheMovementState_AndDryLandWalksAgain()
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(0.5f);
        var movement = player.Movement!;

        (PlayerInWaterState State, Type Expected)[] steps =
        [
            (PlayerInWaterState.InWater, typeof(WadingMovementState)),
            (PlayerInWaterState.Swimming, typeof(SwimmingMovementState)),
            (PlayerInWaterState.UnderWater, typeof(UnderwaterMovementState)),
            (PlayerInWaterState.Swimming, typeof(SwimmingMovementState)),
            (PlayerInWaterState.Ground, typeof(GroundMovementState)),
        ];
        // The steps go down to underwater and back up, so swimming is entered both from shallower
        // and from deeper water. A short run follows each event before the state is read.
        foreach (var (state, expected) in steps)
        {
            EventBus.Instance.Publish(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", state);
            RunSeconds(0.1f);
            Assert.IsType(expected, movement.CurrentState);
        }
        Assert.False(movement.GetMovementFlags()!.IsInWater);
    }

    [Fact]
    public void Jump_LeavesTheGroundAtOnce_LandsAgain_AndCannotRepeatDuringTheCooldown()
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(0.5f);
        var movement = player.Movement!;

        movement.Jump();
        // State and flag are read without running a frame, so the switch to the air has to happen
        // inside Jump itself.
        Assert.IsType<AirborneMovementState>(movement.CurrentState);
        Assert.True(movement.GetMovementFlags()!.IsOnAir);
        RunSeconds(0.3f);
        Assert.True(player.Transform.Position.Y > 0.4f);
        // This second jump comes in mid-flight. If it took effect, the player would get a new
        // upward push; instead it must be back on the ground 1.5 seconds later.
        movement.Jump();
        RunSeconds(1.5f);

        Assert.IsType<GroundMovementState>(movement.CurrentState);
        Assert.Equal(0f, player.Transform.Position.Y, 1);
        Assert.False(movement.GetMovementFlags()!.IsOnAir);
    }

    [Fact]
    public void Jump_WhileSwimming_DoesNothing()
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(0.5f);
        EventBus.Instance.Publish(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", PlayerInWaterState.Swimming);
        RunSeconds(0.05f);
        player.Movement!.Jump();
        // A jump from the ground changes the state at once, so reading it without another frame is
        // enough to show that this one was ignored.
        Assert.IsType<SwimmingMovementState>(player.Movement.CurrentState);
    }

    [Fact]
    public void Look_WrapsYawKeepingItsSign_AndClampsPitch()
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        var movement = player.Movement!;

        movement.SetLookDelta(new Vector2(-400f, 80f));
        RunSeconds(0.05f);

        // -400 keeps its sign and wraps to -40, not to 320. Pitch 80 is cut to 55, where the
        // forward vector's Y is -sin(55°), about -0.82, so positive pitch looks down.
        Assert.Equal(-40f, movement.Data!.Yaw, 3);
        Assert.Equal(55f, movement.Data.Pitch, 3);
        Assert.True(movement.Data.CamerasCachedTransform.Forward.Y < -0.8f);
    }

    /// <summary>
    /// A sideways input of 0.3 is dropped and the player still runs straight, while 0.6 counts as
    /// strafing and slows both axes. Going backwards is halved and does not run.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, true)]
    [InlineData(0.3f, 1f, 0f, 1f, true)]
    [InlineData(0.6f, 1f, 0.3f, 0.45f, false)]
    [InlineData(0f, -1f, 0f, -0.5f, false)]
    public void GroundMove_RunsStraightOnPureForward_AndWalksWhenStrafing(float x, float y, float localX, float localY, bool running)
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(0.3f);

        player.Movement!.SetMoveInput(new Vector2(x, y));
        RunSeconds(0.05f);

        Assert.Equal(new Vector2(localX, localY), player.Movement.Data!.LocalMoveVector);
        Assert.Equal(running, player.Movement.GetMovementFlags()!.IsRunning);
    }

    [Fact]
    public void ImpactDamage_IsSuppressedWhileTheLevelStarts()
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        RunSeconds(0.3f);
        player.SetImpactDamageSuppressed(true);
        // Writing the body's velocity directly stands for a violent knock, without needing a
        // second object to collide with.
        player.Movement!.Mover!.Body!.Velocity = new Vector3(20f, 0f, 0f);
        RunSeconds(0.1f);
        Assert.Equal(100f, player.GetHealth());
        // Another second passes under suppression, which keeps the second push apart from the
        // first.
        RunSeconds(1f);

        player.SetImpactDamageSuppressed(false);
        player.Movement.Mover.Body.Velocity = new Vector3(20f, 0f, 0f);
        RunSeconds(0.1f);
        Assert.True(player.GetHealth() < 100f);
    }

    [Fact]
    public void ScriptedKeys_HeldW_MovesForwardAlongTheView()
    {
        Block(Vector3.Zero, new Vector3(80f, 1f, 80f));
        var player = SpawnPlayer(new Vector3(0f, 0.2f, 0f));
        player.Movement!.SetLookDelta(new Vector2(90f, 0f));
        RunSeconds(0.3f);
        var start = player.Transform.Position;

        // The callback holds W down on each frame. Yaw 90 turns forward to +X, so the movement
        // must show there, at more than 4 metres per second on average, with hardly any drift
        // along Z.
        RunSeconds(2f, () => Keys.SetKey(Key.W, true));

        var moved = player.Transform.Position - start;
        Assert.True(moved.X > 8f, $"moved {moved}");
        Assert.True(MathF.Abs(moved.Z) < 0.5f, $"moved {moved}");
    }
}
