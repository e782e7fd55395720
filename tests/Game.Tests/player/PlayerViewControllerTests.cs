/*
 * Tests the player's view controller as a whole: damage feedback, death and respawn, entering and
 * leaving control units, and the clamp that keeps points above terrain. StandingPlayer supplies a
 * settled player whose HUD and sound output are recorders, so effects can be read as lists and
 * counts. TestUnit plays the vehicle, with a seat and exit points that each test places. Calls
 * that act at once are checked directly, the rest after RunSeconds.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerViewControllerTests : PlayerEngineTest
{
    /// <summary>
    /// The second hit, at 0.5 seconds, flashes but makes no sound; the third, at 1 second, is heard
    /// again. Since that one kills, the flash count stays at 2, and a hit on the dead player adds
    /// no sound.
    /// </summary>
    [Fact]
    public void Hits_HalfASecondApart_PlayOneHurtSound_AndAKillingHitDoesNotFlash()
    {
        var (player, hud, sounds) = StandingPlayer();
        RunSeconds(1f);

        player.TakeDamage(10f);
        RunSeconds(0.5f);
        player.TakeDamage(10f);
        Assert.Equal(["player_hurt"], sounds.Played);
        Assert.Equal(2, hud.Flashes);

        RunSeconds(0.5f);
        player.TakeDamage(500f);
        Assert.Equal(["player_hurt", "player_hurt"], sounds.Played);
        Assert.Equal(2, hud.Flashes);

        player.TakeDamage(10f);
        Assert.Equal(2, sounds.Played.Count);
    }

    [Fact]
    public void Death_SavesAtOnce_ThenRespawnsAtTheRespawnPositionBehindTheDialog()
    {
        var (player, hud, _) = StandingPlayer();
        player.RespawnPosition = new Vector3(3f, 0.05f, 4f);
        var saves = new ModelEventRecorder();
        EventBus.Instance.Subscribe(Topic.SaveGame, saves);

        player.TakeDamage(1000f);
        // No frame has run since the damage, so the save must be posted from within TakeDamage,
        // while the player is still dead.
        Assert.Equal(["SaveGameSync"], saves.Names);
        Assert.True(player.Vitals!.IsDead);

        RunSeconds(2f);

        Assert.False(player.Vitals.IsDead);
        Assert.Equal(100f, player.GetHealth());
        // X and Z are compared to one decimal, as the player has been under physics again since
        // the respawn.
        Assert.Equal(new Vector3(3f, 0.05f, 4f).X, player.Transform.Position.X, 1);
        Assert.Equal(4f, player.Transform.Position.Z, 1);
        Assert.Contains(PlayerViewController.AfterDeathDialog, hud.Opened);
        Assert.Equal(Quaternion.Identity, player.Cameras!.CamerasRotationRoot!.LocalRotation);
    }

    [Fact]
    public void ControlUnit_WhileInside_NothingTicksButThePoseFollowsTheSeat()
    {
        var (player, _, _) = StandingPlayer();
        var car = new TestUnit(new Vector3(5f, 1f, 5f), exits: [new Vector3(7f, 0.5f, 5f)]);

        player.EnterControlUnit(car);
        RunSeconds(0.2f);

        // The player's position equals the seat's exactly, so neither gravity nor the floor acts
        // on it while inside.
        Assert.Equal(new Vector3(5f, 1f, 5f), player.Transform.Position);
        Assert.True(car.HasControl);
        Assert.False(player.InputHandler!.IsEnabled);

        Assert.True(player.ExitControlUnit(car, force: false));
        Assert.Equal(new Vector3(7f, 0.5f, 5f), player.Transform.Position);
        Assert.True(player.InputHandler.IsEnabled);
        // Re-entry is reported to the unit after the exit, so some frames must pass before the
        // flag is read.
        RunSeconds(0.2f);
        Assert.True(car.ReentryReady);
    }

    [Fact]
    public void ControlUnit_AllExitsBlocked_StaysInsideUnlessForced()
    {
        var (player, _, _) = StandingPlayer();
        Block(new Vector3(9f, 2f, 9f), new Vector3(2f, 4f, 2f));
        // The first exit lies inside the block placed above, the second below the top of the
        // floor, so neither has room for the player.
        var car = new TestUnit(new Vector3(5f, 1f, 5f), exits: [new Vector3(9f, 1f, 9f), new Vector3(3f, -0.5f, 0f)]);
        player.EnterControlUnit(car);

        Assert.False(player.ExitControlUnit(car, force: false));
        Assert.Same(car, player.CurrentControlUnit);
        Assert.Contains(Messages, m => m.Level == LogLevel.Error && m.Text == PlayerViewController.NoExitPointError);

        Assert.True(player.ExitControlUnit(car, force: true));
        // A forced exit without a free point puts the player 2 metres above the seat: 1 + 2 = 3.
        Assert.Equal(new Vector3(5f, 3f, 5f), player.Transform.Position);
    }

    [Fact]
    public void EnteringASecondUnit_LeavesTheFirst()
    {
        var (player, _, _) = StandingPlayer();
        var car = new TestUnit(new Vector3(5f, 1f, 5f), exits: [new Vector3(7f, 0.5f, 5f)]);
        // The boat has no exits, which does not matter for getting in.
        var boat = new TestUnit(new Vector3(-5f, 1f, 5f), exits: []);
        player.EnterControlUnit(car);
        player.EnterControlUnit(boat);
        Assert.False(car.HasControl);
        Assert.True(boat.HasControl);
        Assert.Same(boat, player.CurrentControlUnit);
    }

    [Fact]
    public void ManualRespawn_LeavesAUnitByForce_AndHasACooldown()
    {
        var (player, _, _) = StandingPlayer();
        player.RespawnPosition = new Vector3(2f, 0.05f, 2f);
        // With no exit points an ordinary exit could not succeed, so leaving this boat shows that
        // the respawn forces its way out.
        var boat = new TestUnit(new Vector3(-5f, 1f, 5f), exits: []);
        player.EnterControlUnit(boat);
        var notices = new ModelEventRecorder();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, notices);

        player.Movement!.ManualRespawn();
        Assert.Null(player.CurrentControlUnit);
        Assert.Equal(2f, player.Transform.Position.X, 3);

        player.Movement.ManualRespawn();
        // The recorder was subscribed before both calls, yet together they may post just one
        // notice.
        Assert.Equal(["respawnText"], notices.Names);
    }

    /// <summary>
    /// Over terrain at height 5 the lowest allowed height is 5 + 0.8 = 5.8. So 5.5 and 2 are both
    /// raised to it, and 10 stays.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(5.5f, 5.8f)]
    [InlineData(2f, 5.8f)]
    public void GroundClamp_RaisesPointsLessThanEightyCentimetresAboveTheTerrain(float y, float expected)
    {
        var heights = new float[4 * 4];
        Array.Fill(heights, 5f);
        var terrain = PhysicsSystem.World.AddTerrain(new TerrainHeightfield(0f, 0f, 10f, 4, 4, heights), PhysicsMaterial.Default);

        Assert.Equal(expected, PlayerViewController.GroundClamp(new Vector3(15f, y, 15f), [terrain]).Y, 4);
        // At X = -15 the point is off the terrain, so its height must come back unchanged, even
        // when it is as low as 2.
        Assert.Equal(y, PlayerViewController.GroundClamp(new Vector3(-15f, y, 15f), [terrain]).Y);
    }

    private (PlayerViewController Player, RecordingHud Hud, RecordingSounds Sounds) StandingPlayer()
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        var hud = new RecordingHud();
        var sounds = new RecordingSounds();
        player.Hud = hud;
        player.Sound!.Output = sounds;
        RunSeconds(0.2f);
        // Landing and settling may already have made sounds; clearing the list lets each test
        // count from zero.
        sounds.Played.Clear();
        return (player, hud, sounds);
    }

    private sealed class RecordingSounds : IGameFxPlayer
    {
        public List<string> Played { get; } = [];

        public void PlayGameFx(string name, float fadeIn, float volume, bool loop)
        {
            // Footstep and jump sounds depend on movement and ground, so they are left out, and
            // the tests can compare the list exactly.
            if (!name.StartsWith("ground_step", StringComparison.Ordinal) && !name.StartsWith("concrete", StringComparison.Ordinal) && name != "jump_concrete") Played.Add(name);
        }
    }

    /// <summary>
    /// A control unit without physics or input. It remembers whether it has control and whether
    /// re-entry was allowed, which is what the tests read; the empty methods are there to satisfy
    /// the interface.
    /// </summary>
    private sealed class TestUnit : IPlayerControlUnit
    {
        private readonly Transform seat;
        private readonly List<Transform> exits = [];

        public TestUnit(Vector3 seatPosition, Vector3[] exits)
        {
            seat = new SceneObject("Seat").Transform;
            seat.Position = seatPosition;
            foreach (var exit in exits)
            {
                var point = new SceneObject("Exit").Transform;
                point.Position = exit;
                // The parameter hides the field of the same name, hence the "this".
                this.exits.Add(point);
            }
        }

        public bool HasControl { get; private set; }

        public bool ReentryReady { get; private set; }

        public bool IsPlayerCar => false;

        public float CurrentSpeed => 0f;

        public void TakeControl() => HasControl = true;

        public void ReleaseControl() => HasControl = false;

        public void DisableControl()
        {
        }

        public void EnableControl()
        {
        }

        public void ShowControlViews()
        {
        }

        public void HideControlViews()
        {
        }

        public Vector3 GetViewEulerAngles() => Vector3.Zero;

        public Transform GetControlPoint() => seat;

        public IReadOnlyList<Transform> GetExitPoints() => exits;

        public IReadOnlyList<Transform> GetAttackPoints() => [];

        public void SetReentryReady(bool ready) => ReentryReady = ready;
    }
}
