/*
 * Checks how the player's use key acts on what the camera looks at: a short tap, a long tap, a
 * continuous action, or nothing at all. Each test builds a scene with PlayerFacing or a bare
 * floor, sends use commands through ActionCommandDispatcher, and lets time pass with RunSeconds
 * before reading results. The nested components count the calls they receive, while a recorder on
 * the PlayerActions topic keeps the order of the posted events.
 */
using Coastborne.Game.Combat.Commands;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerInteractionTests : PlayerEngineTest
{
    private readonly ModelEventRecorder actions = new();

    /// <summary>
    /// The hold limit lies between the two rows: 0.4 seconds ends as a tap, 1.2 seconds as a single
    /// long tap.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1, 0)]
    [InlineData(1.2f, 0, 1)]
    public void UseOnALongTapPoint_ShortPressTaps_LongHoldLongTapsOnce(float holdSeconds, int taps, int longTaps)
    {
        var (player, point) = PlayerFacing(static target => target.AddComponent<LeverPoint>());
        EventBus.Instance.Subscribe(Topic.PlayerActions, actions);

        ActionCommandDispatcher.Execute<UsePressedCommand>();
        RunSeconds(holdSeconds);
        ActionCommandDispatcher.Execute<UseReleasedCommand>();

        Assert.Equal((taps, longTaps), (point.Taps, point.LongTaps));
        // A long hold has already posted stop_use before the key comes up, so the exact list also
        // proves that the release does not post it again.
        Assert.Equal(["start_use", "stop_use"], actions.Names);
        Assert.Equal(PlayerUseState.None, player.WorldInteraction!.UseState);
    }

    [Fact]
    public void UseOnAContinuousObject_RunsWhileLookedAt_AndStopsWhenTheViewTurnsAway()
    {
        var (player, pump) = PlayerFacing(static target => target.AddComponent<PumpPoint>());

        ActionCommandDispatcher.Execute<UsePressedCommand>();
        RunSeconds(0.2f);
        Assert.Equal((1, 0), (pump.Starts, pump.Stops));
        Assert.Equal(PlayerUseState.Continuous, player.WorldInteraction!.UseState);

        // No release command is sent. Turning the view by 90 degrees takes the pump out of sight,
        // and that alone has to end the interaction.
        player.Movement!.SetLookDelta(new Vector2(90f, 0f));
        RunSeconds(0.1f);
        Assert.Equal((1, 1), (pump.Starts, pump.Stops));
        Assert.Equal(PlayerUseState.None, player.WorldInteraction.UseState);
    }

    [Fact]
    public void UseLookingAtNothing_LongTapFindsNothing_AndOnlyPostsStopUse()
    {
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        var player = SpawnPlayer(new Vector3(0f, 0.1f, 0f));
        EventBus.Instance.Subscribe(Topic.PlayerActions, actions);
        ActionCommandDispatcher.Execute<UsePressedCommand>();
        RunSeconds(1.1f);
        // The key is still down here, so the state stays at LongTap although stop_use has gone
        // out.
        Assert.Equal(PlayerUseState.LongTap, player.WorldInteraction!.UseState);
        Assert.Equal(["start_use", "stop_use"], actions.Names);
    }

    [Fact]
    public void Probe_ShowsTheHintOfWhatIsLookedAt()
    {
        var (player, _) = PlayerFacing(static target => target.AddComponent<LeverPoint>());
        var hud = new RecordingHud();
        player.Hud = hud;

        RunSeconds(1.2f);

        Assert.Equal("ui-lever", hud.Hint);
    }

    private (PlayerViewController Player, T Point) PlayerFacing<T>(Func<SceneObject, T> add) where T : class
    {
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        var target = new SceneObject("Target");
        // At yaw 0 the player looks along +Z, so a box 2.5 metres ahead at height 1.7 sits in the
        // view.
        target.Transform.Position = new Vector3(0f, 1.7f, 2.5f);
        target.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        // Refresh comes after position and size are set, so that it works from the final values.
        target.GetComponent<BoxCollider>()!.Refresh();
        var point = add(target);
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        RunSeconds(0.2f);
        return (player, point);
    }

    private sealed class LeverPoint : Component, ILongTapInteractable, IPlayerInteractable, IInteractionHint
    {
        public int Taps { get; private set; }

        public int LongTaps { get; private set; }

        public void Interact(PlayerViewController player) => Taps++;

        public void LongTapInteract(PlayerViewController player) => LongTaps++;

        public bool AllowsShortTap() => true;

        public string GetHintText() => "ui-lever";
    }

    private sealed class PumpPoint : Component, IContinuousInteraction
    {
        public int Starts { get; private set; }

        public int Stops { get; private set; }

        public void StartInteraction(PlayerViewController player) => Starts++;

        public void StopInteraction(PlayerViewController player) => Stops++;
    }
}
