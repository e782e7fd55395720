/*
 * Feeds keys, pad buttons and on-screen buttons into the driving controller's hub and checks what
 * reaches the car. The constructor builds the controller, makes an entity carrying RecordingCar
 * its current car and subscribes PostedProxies to its events. Each test then calls Connect, calls
 * the hub's input handlers directly, runs Update where held input has to become a drive command,
 * and reads what the car recorded. The input managers and the world behind CarRig are static, so
 * they are reset before and after each test.
 */
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Ui.Input;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Templates;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The driving controller's input hub and its proxies, driving a stand-in car that records its commands.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarInputHubTests : IDisposable
{
    private readonly EntityController control;
    private readonly PlayerCarInputHubLogicComponent hub;
    private readonly BasicCarCarInputProxyLogicComponent basic;
    private readonly RecordingCar car;
    /// <summary>
    /// One entry per post, in order, so its count tells how often the hub announced its proxies.
    /// </summary>
    private readonly List<IReadOnlyList<ICarInputProxy>> posted = new();

    public CarInputHubTests()
    {
        CarRig.ResetAll();
        InputManager.ResetForTests();
        InputDevices.Reset();
        control = Restored(PlayerCarControlTemplate.Build());
        hub = control.GetLogicComponent<PlayerCarInputHubLogicComponent>()!;
        basic = control.GetLogicComponent<BasicCarCarInputProxyLogicComponent>()!;
        var carObject = new SceneObject("StandInCar");
        var carEntity = carObject.AddComponent<EntityController>();
        car = carObject.AddComponent<RecordingCar>();
        // The car's entity is restored before the controller is pointed at it, and both are ready
        // before a test calls Connect.
        Restored(carObject);
        control.GetDataComponent<PlayerCarControlDataComponent>()!.CurrentCarEntity = carEntity;
        control.EventSource.AddListener(new PostedProxies(posted));
    }

    public void Dispose()
    {
        // Runs also after a test that has disconnected already, so a second Disconnect must do no
        // harm. It comes before the resets, while the hub's receivers are still those the test
        // used.
        hub.Disconnect();
        InputManager.ResetForTests();
        InputDevices.Reset();
        CarRig.ResetAll();
    }

    private static EntityController Restored(SceneObject root)
    {
        var entity = root.GetComponent<EntityController>()!;
        entity.Init(EntityTemplate.CreateEmpty(root.Name));
        entity.Restore(null);
        // GetValues returns the layers sorted by their numeric value, so lower layers are restored
        // before the higher ones.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        return entity;
    }

    [Fact]
    public void APlainCarGetsTheBasicAndRadioProxies_AndTheHubBecomesTheKeyboardAndPadReceiver()
    {
        hub.Connect();
        // Single fails on a second post, and the comparison fixes the order too: basic first, then
        // radio.
        Assert.Equal([BasicCarCarInputProxyLogicComponent.ID, CarRadioCarInputProxyLogicComponent.ID], posted.Single().Select(p => p.GetId()));
        Assert.Same(hub, InputManager.Instance.GetKeyboard().Receiver);
        Assert.Same(hub, InputManager.Instance.GetGamepad().Receiver);
        hub.Disconnect();
        // The two devices differ when nobody listens: the keyboard gets a do-nothing receiver, the
        // pad gets null.
        Assert.IsType<NullKeyboardReceiver>(InputManager.Instance.GetKeyboard().Receiver);
        Assert.Null(InputManager.Instance.GetGamepad().Receiver);
    }

    [Fact]
    public void TheKeysThePadAndTheScreensArrowsAddUp()
    {
        hub.Connect();
        hub.OnKeyDown(Key.W);
        basic.OnUiEvent(CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_DOWN, PlayerCarInputButtonType.BackwardMove);
        hub.OnKeyDown(Key.A);
        var stick = new GamepadStick(GamepadStickType.Left);
        stick.Update(new System.Numerics.Vector2(0.6f, 0.9f));
        hub.OnLeftStickChanged(stick);
        hub.Update(0.02f);
        // W gives +1 and the screen's backward arrow -1, so the move is 0. The stick's 0.9 upwards
        // adds nothing to it, or the sum would not be 0.
        Assert.Equal(0f, car.LastDrive.Move);
        // A gives -1 and the stick 0.6 to the right, which makes -0.4.
        Assert.Equal(-0.4f, car.LastDrive.Turn, 5);
    }

    [Fact]
    public void PadBPressedAndReleasedLeavesTheHandbrake_RTogglesItOnRelease()
    {
        hub.Connect();
        hub.OnButtonB(true);
        hub.OnButtonB(false);
        // Both the press and the release of B toggle, and two toggles leave the lever as it was.
        Assert.Equal(2, car.Handbrakes);
        hub.OnKeyDown(Key.R);
        Assert.Equal(2, car.Handbrakes);
        // R toggles once, on release: the count is still 2 while the key is down and 3 afterwards.
        hub.OnKeyUp(Key.R);
        Assert.Equal(3, car.Handbrakes);
    }

    [Fact]
    public void AReconnectPostsTheProxiesAgain_WithTheBrakeLetGo()
    {
        hub.Connect();
        hub.OnKeyDown(Key.Space);
        hub.Update(0.02f);
        Assert.Equal(-1f, car.LastDrive.Brake);

        hub.Disconnect();
        // Disconnect itself sends the zero drive; no Update runs in between. Without it the car
        // would keep the last brake of -1.
        Assert.Equal((0f, 0f, 0f), car.LastDrive);
        hub.Connect();
        hub.Update(0.02f);

        Assert.Equal(2, posted.Count);
        // Space never got a key-up, so a hub that kept held keys across the reconnect would brake
        // again here.
        Assert.Equal(0f, car.LastDrive.Brake);
    }

    [Fact]
    public void KeysAndButtonsDownWhenTheHubConnects_AreIgnoredUntilReleased_AndYExitsOnItsPressOnly()
    {
        // Set in the device state before Connect, not through the handlers, so the hub can only
        // learn of them by looking at the devices.
        InputDevices.State.Keyboard.SetKey(Key.F, true);
        InputDevices.State.Gamepad.SetButton(GamepadButton.Y, true);
        hub.Connect();

        // These releases belong to presses made before Connect. They trigger nothing, but from
        // here on both inputs count again.
        hub.OnKeyUp(Key.F);
        hub.OnButtonY(false);
        Assert.Equal((0, 0), (car.EngineButtons, car.Exits));

        hub.OnKeyDown(Key.F);
        hub.OnButtonY(true);
        hub.OnButtonY(false);
        // Y was pressed and released, yet there is one exit: the release adds none.
        Assert.Equal((1, 1), (car.EngineButtons, car.Exits));
    }

    [Fact]
    public void TheDriversKeys_ReachTheirCommands()
    {
        hub.Connect();
        // Each key is released before the next goes down, so the commands come out in key order.
        // Nine keys give ten entries, since H sounds the horn on press and silences it on release.
        foreach (var key in new[] { Key.L, Key.Z, Key.X, Key.V, Key.H, Key.Digit1, Key.Digit2, Key.Digit3, Key.E })
        {
            hub.OnKeyDown(key);
            hub.OnKeyUp(key);
        }
        Assert.Equal("lights left right hazard horn:True horn:False Reverse Neutral Drive exit", string.Join(" ", car.Commands));
    }

    private sealed class PostedProxies(List<IReadOnlyList<ICarInputProxy>> posted) : IModelViewEventListener
    {
        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
        {
            // ToList copies the list, so later changes to the posted one can't alter what was
            // recorded. Other events are ignored.
            if (name == PlayerCarInputHubLogicComponent.PROXYINPUTS_WAS_UPDATED && payload is IReadOnlyList<ICarInputProxy> list) posted.Add(list.ToList());
        }
    }

    private sealed class RecordingCar : EntityLogicComponent, IPlayerCarControl
    {
        /// <summary>
        /// Holds the latest command only, and is all zeros until the first one arrives.
        /// </summary>
        public (float Move, float Turn, float Brake) LastDrive { get; private set; }
        public int Handbrakes { get; private set; }
        public int Exits { get; private set; }
        public int EngineButtons { get; private set; }
        public List<string> Commands { get; } = new();

        public Transform GetCameraTarget() => Transform;
        public void SetDriveInput(float move, float turn, float brake) => LastDrive = (move, turn, brake);
        public void SetTransmission(TransmissionState state) => Commands.Add(state.ToString());
        public void ExitCar()
        {
            // Recorded twice: the counter tells how often, the entry in Commands tells when among
            // the others.
            Exits++;
            Commands.Add("exit");
        }
        public void ToggleHeadlights() => Commands.Add("lights");
        public void EngineButton(bool pressed)
        {
            // Counts presses; a call with false leaves the number alone.
            if (pressed) EngineButtons++;
        }
        public void ToggleHandbrake() => Handbrakes++;
        public void ToggleLeftSignal() => Commands.Add("left");
        public void ToggleHazard() => Commands.Add("hazard");
        public void ToggleRightSignal() => Commands.Add("right");
        public void Horn(bool pressed) => Commands.Add("horn:" + pressed);
    }
}
