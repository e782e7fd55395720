/*
 * Checks what keys, mouse and stick do to the player through its input handler. Most tests set
 * device state in the RunSeconds callback, so that a frame picks it up the way it would from a
 * real device. The construction tests also call the handler's key methods directly. Results are
 * read from the movement data, the cursor capture, or a recorder that catches the commands sent.
 */
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Tests.Combat;
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Player.Input;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerInputHandlerTests : PlayerEngineTest
{
    [Fact]
    public void HeldWAndD_MoveDiagonally_AndReleasingSendsOneZeroMove()
    {
        var player = StandingPlayer();
        var data = player.Movement!.Data!;

        RunSeconds(0.1f, () =>
        {
            Keys.SetKey(Key.W, true);
            Keys.SetKey(Key.D, true);
        });
        // Both axes are at full value: the diagonal is not scaled down to length 1.
        Assert.Equal(new Vector2(1f, 1f), data.MoveInput);

        RunSeconds(0.05f, () => Keys.ReleaseAll());
        Assert.Equal(Vector2.Zero, data.MoveInput);

        // With no key held, a value set from elsewhere must survive the next frames. A keyboard
        // that sent zero on every idle frame would wipe it out.
        data.MoveInput = new Vector2(0.3f, 0.3f);
        RunSeconds(0.05f);
        Assert.Equal(new Vector2(0.3f, 0.3f), data.MoveInput);
    }

    [Fact]
    public void LeftControl_TogglesCrouch()
    {
        var player = StandingPlayer();
        var mover = player.Movement!.Mover!;

        var cameras = player.Cameras!.CamerasRoot!.Transform;

        Press(Key.LeftControl);
        Assert.True(mover.IsCrouched);
        // The camera root has to come down along with the body, and the second press brings it
        // back to 1.7.
        Assert.True(cameras.Position.Y < 1f);
        Press(Key.LeftControl);
        Assert.False(mover.IsCrouched);
        Assert.Equal(1.7f, cameras.Position.Y, 1);
    }

    [Fact]
    public void ControlsOff_KeysDoNothing_AndTheCursorIsReleased()
    {
        var player = StandingPlayer();
        // E gives one command when pressed and another when released, so both are caught to show
        // that neither gets through while the controls are off.
        var catcher = CommandRecorder.Listening(typeof(UsePressedCommand), typeof(UseReleasedCommand));
        Assert.True(InputDevices.Mouse.CursorCaptured);

        player.DisableControls();
        Press(Key.E);
        Assert.Empty(catcher.Commands);
        Assert.False(InputDevices.Mouse.CursorCaptured);

        player.EnableControls();
        Press(Key.E);
        Assert.Equal([nameof(UsePressedCommand), nameof(UseReleasedCommand)], catcher.Commands);
    }

    [Fact]
    public void RightStick_TurnsByDegreesPerSecond_NotPerFrame()
    {
        var player = StandingPlayer();
        var stick = new GamepadStick(GamepadStickType.Right);
        stick.Update(new Vector2(0.5f, 0f));
        // The stick is reported only once, so the handler has to keep turning from the held value
        // on every later frame.
        player.InputHandler!.OnRightStickChanged(stick);

        RunSeconds(1f);

        // Half deflection turns 90 degrees in a second. The check allows for rounding to a whole
        // degree.
        Assert.Equal(90f, player.Movement!.Data!.Yaw, 0);
    }

    [Fact]
    public void CapturedMouse_TurnsTheView_AtTheSensitivityOfTheTouchLook()
    {
        var player = StandingPlayer();
        var state = InputDevices.State.Mouse;

        // A sixtieth of a second is exactly one frame, so the pointer movement is applied once.
        RunSeconds(1f / 60f, () => state.SetPointer(new Vector2(640f, 0f), new Vector2(0f, -720f)));

        // A full screen height up at sensitivity 0.5 is 108 degrees, clamped to the pitch limit.
        Assert.Equal(-55f, player.Movement!.Data!.Pitch, 3);
    }

    [Fact]
    public void CapturedLeftClick_IsTheHandsAction_AndLeftAltFreesTheCursorAndHoldsTheLook()
    {
        var player = StandingPlayer();
        var catcher = CommandRecorder.Listening(typeof(ActionPressedCommand), typeof(ActionReleasedCommand));
        var mouse = InputDevices.State.Mouse;

        // Press and release need a frame each, or the button's change would not be seen.
        RunSeconds(1f / 60f, () => mouse.SetButton(MouseButton.Left, true));
        RunSeconds(1f / 60f, () => mouse.SetButton(MouseButton.Left, false));
        Assert.Equal([nameof(ActionPressedCommand), nameof(ActionReleasedCommand)], catcher.Commands);

        catcher.Commands.Clear();
        float yaw = player.Movement!.Data!.Yaw;
        RunSeconds(0.1f, () => Keys.SetKey(Key.LeftAlt, true));
        Assert.False(InputDevices.Mouse.CursorCaptured);
        RunSeconds(1f / 60f, () =>
        {
            // While Alt is held, a click and a 300-pixel movement must neither send a command nor
            // turn the view.
            Keys.SetKey(Key.LeftAlt, true);
            mouse.SetPointer(new Vector2(900f, 300f), new Vector2(300f, 0f));
            mouse.SetButton(MouseButton.Left, true);
        });
        RunSeconds(1f / 60f, () => Keys.SetKey(Key.LeftAlt, true));
        Assert.Empty(catcher.Commands);
        Assert.Equal(yaw, player.Movement.Data.Yaw);

        RunSeconds(0.1f, () => Keys.SetKey(Key.LeftAlt, false));
        Assert.True(InputDevices.Mouse.CursorCaptured);
    }

    [Fact]
    public void F_TakesTheNearestItem()
    {
        var player = StandingPlayer();
        var picker = player.WorldInteraction!.Picker!;
        var item = new Grabbable();
        picker.SetNearby(item, near: true);
        // The item has to be made current by a Tick before the key can take it.
        picker.Tick();

        Press(Key.F);

        Assert.Equal(1, item.Grabs);
        Assert.Equal(0, picker.Count);
    }

    private sealed class Grabbable : Game.Player.Interaction.INearbyWorldItem
    {
        public int Grabs { get; private set; }

        /// <summary>
        /// Stays true after a grab, so the empty list in the test comes from the picker removing
        /// what it took and not from the item having vanished.
        /// </summary>
        public bool Exists => true;

        public Coastborne.Game.Inventory.Holders.ItemHolder Holder => Coastborne.Game.Inventory.Holders.NullItemHolder.Instance;

        public float GetSqrDistanceToPlayer() => 1f;

        public bool TryGrab()
        {
            Grabs++;
            return true;
        }
    }

    [Fact]
    public void WithTheInputManager_TheHandlerIsItsReceiverOnlyWhileTheControlsAreOn()
    {
        // Created before the player, so that the player's input handler finds it and uses it as
        // its source.
        var manager = new InputManager();
        var player = StandingPlayer();
        Assert.IsType<InputManagerInputSource>(player.InputHandler!.InputSource);
        Assert.Same(player.InputHandler, manager.GetKeyboard().Receiver);

        RunSeconds(0.5f, () =>
        {
            Keys.SetKey(Key.W, true);
            // Nothing else in the test ticks the manager, so it is ticked by hand ahead of each
            // frame.
            manager.Tick(FrameTime);
        });
        Assert.Equal(new Vector2(0f, 1f), player.Movement!.Data!.MoveInput);

        player.DisableControls();
        Assert.NotSame(player.InputHandler, manager.GetKeyboard().Receiver);
    }

    private PlayerViewController StandingPlayer()
    {
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        RunSeconds(0.2f);
        return player;
    }

    /// <summary>
    /// Holds the key for one frame and lets go in the next, so the handler sees both changes.
    /// </summary>
    private void Press(Key key)
    {
        RunSeconds(1f / 60f, () => Keys.SetKey(key, true));
        RunSeconds(1f / 60f, () => Keys.SetKey(key, false));
    }

    [Fact]
    public void H_TogglesConstructionMode_InWhichDigitsArrowsAndRTDriveTheBar()
    {
        var player = StandingPlayer();
        var mode = player.WorldInteraction!.ConstructionMode!;
        mode.Plots = new OnePlot();
        // The mode can only be switched on inside a construction place, and the plot is noticed
        // only on a refresh.
        mode.RefreshPlace();
        var bar = new BarKeys();
        IConstructionBarKeys.Shown = bar;
        // Reload is caught as well, so R would show up here if it still reloaded while the mode is
        // on.
        var rotations = CommandRecorder.Listening(typeof(RotateStepCommand), typeof(ReloadCommand));
        // The game's keyboard reports these keys to the handler; the engine-devices source of this test reads only a few.
        var keys = player.InputHandler!;
        try
        {
            keys.OnKeyDown(Key.H);
            Assert.True(mode.IsModeOn);

            foreach (var key in new[] { Key.Digit7, Key.Right, Key.Down, Key.R, Key.T }) keys.OnKeyDown(key);

            Assert.Equal(["row 7", "tab 1", "page 1"], bar.Calls);
            Assert.Equal(["RotateStepCommand", "RotateStepCommand"], rotations.Commands);

            keys.OnKeyDown(Key.H);
            Assert.False(mode.IsModeOn);
        }
        finally
        {
            // The shown bar is static and would otherwise be left behind for later tests.
            IConstructionBarKeys.Shown = null;
        }
    }

    [Fact]
    public void InConstructionMode_TheWheelTurns_LeftShiftFreesTheCursor_AndEscapeCancelsThePlacementThenLeaves()
    {
        var player = StandingPlayer();
        var mode = player.WorldInteraction!.ConstructionMode!;
        mode.Plots = new OnePlot();
        mode.RefreshPlace();
        var keys = player.InputHandler!;
        var mouse = InputDevices.State.Mouse;
        var turns = CommandRecorder.Listening(typeof(RotateStepCommand));

        // First the same input with the mode off: the wheel turns nothing, Shift leaves the cursor
        // captured, and Escape reports that it was not used.
        RunSeconds(1f / 60f, () => mouse.AddWheel(-1f));
        RunSeconds(0.1f, () => Keys.SetKey(Key.LeftShift, true));
        Assert.Empty(turns.Commands);
        Assert.True(InputDevices.Mouse.CursorCaptured);
        Assert.False(keys.OnEscape());

        Keys.SetKey(Key.LeftShift, false);
        keys.OnKeyDown(Key.H);
        RunSeconds(1f / 60f, () => mouse.AddWheel(-1f));
        Assert.Equal(["RotateStepCommand"], turns.Commands);
        RunSeconds(0.1f, () => Keys.SetKey(Key.LeftShift, true));
        Assert.False(InputDevices.Mouse.CursorCaptured);
        RunSeconds(0.1f, () => Keys.SetKey(Key.LeftShift, false));
        Assert.True(InputDevices.Mouse.CursorCaptured);

        // While something catches LeavePlacementCommand, Escape only cancels the placement and the
        // mode stays on. With the catcher removed, the next Escape leaves the mode, and a third
        // finds nothing to do and returns false.
        var placement = CommandRecorder.Listening(typeof(LeavePlacementCommand));
        Assert.True(keys.OnEscape());
        Assert.Equal(["LeavePlacementCommand"], placement.Commands);
        Assert.True(mode.IsModeOn);

        ActionCommandDispatcher.RemoveCatcher(typeof(LeavePlacementCommand), placement);
        Assert.True(keys.OnEscape());
        Assert.False(mode.IsModeOn);
        Assert.False(keys.OnEscape());
    }

    private sealed class OnePlot : Coastborne.Game.Player.Interaction.IBuildingPlotTracker
    {
        private readonly object plot = new();

        /// <summary>
        /// Set from the start and never null, so one RefreshPlace is enough to be in a construction
        /// place.
        /// </summary>
        public object? CurrentPlot => plot;

        public bool CanBuild(object candidate) => true;

        public object? EntityOf(object candidate) => null;
    }

    private sealed class BarKeys : IConstructionBarKeys
    {
        /// <summary>
        /// One list for all three methods, so a test can also check the order between them.
        /// </summary>
        public List<string> Calls { get; } = new();

        public void PickRow(int number) => Calls.Add("row " + number);

        public void StepTab(int delta) => Calls.Add("tab " + delta);

        public void TurnPage(int delta) => Calls.Add("page " + delta);
    }
}
