/*
 * Puts the helm's panel over a built boat with 20 L in its tank and checks what the widgets show
 * and what they do to the boat. The constructor lays the sea, builds the boat, shows the panel for
 * it, then restores a control entity and connects its input to the same boat. Tests bind that
 * input with ShowWidgetFor, after which presses and sliders reach the engine and physics, and the
 * button's colour tells the engine's state. The fuel test adds the separate information widget to
 * the same panel.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Input;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.Vehicles.Boats.Templates;
using Coastborne.Game.Vehicles.Boats.Ui;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The helm's panel over the real skiff with the real templates: its controls, engine colours, sliders and listening.</summary>
public sealed class BoatPanelTests : HudTest, IDisposable
{
    private readonly BoatRig boat;
    private readonly UiPlayerBoatControlPanel panel;
    private readonly BasicBoatInputProxyLogicComponent input;

    public BoatPanelTests()
    {
        PhysicsSystem.ResetForTests();
        CarRig.LoadItems();
        BoatRig.Sea(Vector3.Zero, 0f);
        boat = BoatRig.Build(Vector3.Zero, fuel: 20f);
        // The panel learns its boat from the parameters, so the boat has to exist before the panel
        // is shown.
        panel = (UiPlayerBoatControlPanel)Display.ShowPanel(PlayerBoatControlLogicComponent.ControlPanelTemplate,
            UiParams.With(PlayerBoatControlLogicComponent.BoatEntityParameter, boat.Vehicle))!;
        var control = BoatChildTemplates.BuildControl().GetComponent<EntityController>()!;
        control.Init(EntityTemplate.CreateEmpty(control.Name));
        control.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) control.RestoreLogicLayer(layer);
        control.GetDataComponent<PlayerBoatControlDataComponent>()!.CurrentVehicleEntity = boat.Vehicle;
        input = control.GetLogicComponent<BasicBoatInputProxyLogicComponent>()!;
        Assert.True(input.Accepts(boat.Vehicle));
        input.Connect();
    }

    /// <summary>
    /// Naming IDisposable again on this class sends the runner's call here and not to the base, so
    /// base.Dispose has to be called by hand once the static input and physics are reset.
    /// </summary>
    void IDisposable.Dispose()
    {
        InputManager.ResetForTests();
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void TheControlsShowForTheBasicInputOnly_AndTheEngineButtonIsRedBlackThenGreen()
    {
        var controls = panel._basicBoatControls!;
        Assert.False(controls.IsShown());
        // A proxy that accepts any vehicle but is not the basic input must leave these controls
        // hidden.
        controls.BindProxy(new OtherProxy());
        Assert.False(controls.IsShown());
        panel.ShowWidgetFor(input);
        Assert.True(controls.IsShown());
        Assert.True(panel._boatInfoWidget!.IsShown());

        var face = controls._startStopEngineButton!.BackgroundSprite!;
        Assert.Equal(CarUiColors.Red, face.Color);
        controls.EnginePressed(true);
        Assert.Equal(CarUiColors.Black, face.Color);
        // The button stays pressed throughout, because letting go during ignition cancels it. The
        // loop allows up to two seconds of steps, then the release must leave the engine running
        // and the button green.
        for (int i = 0; i < 100 && !boat.Engine.IsEngineOn(); i++) boat.StepOnce();
        controls.EnginePressed(false);
        Assert.Equal(CarUiColors.Green, face.Color);
    }

    [Fact]
    public void LettingGoOfTheEngineButtonEarlyCancelsTheStart_AndTheSlidersDrive()
    {
        var controls = panel._basicBoatControls!;
        panel.ShowWidgetFor(input);
        controls.EnginePressed(true);
        // Well short of the two seconds an ignition can take, so the release comes while the
        // attempt is still open.
        boat.Engine.Tick(0.3f);
        controls.EnginePressed(false);
        Assert.Equal(CarUiColors.Red, controls._startStopEngineButton!.BackgroundSprite!.Color);
        Assert.False(boat.Engine.IsIgniting());

        Step();
        // The values are held on the sliders' drag objects, and the HUD step after them passes
        // them on to the input.
        controls._accelerationAxis!.DragObject!.Hold(0.5f);
        controls._turnAxis!.DragObject!.Hold(-1f);
        Step();
        // Half a second is what the keyboard's rudder needs from centre to full lock, so -1 is
        // reached even if the slider's value is eased in the same way.
        input.Tick(0.5f);
        Assert.Equal(0.5f, boat.Physics.Data.AccelerationInput, 2);
        Assert.Equal(-1f, boat.Physics.Data.SteeringInput, 2);
    }

    [Fact]
    public void HiddenOrReleased_TheControlsStopListeningToTheBoat()
    {
        var controls = panel._basicBoatControls!;
        panel.ShowWidgetFor(input);
        Assert.True(controls.IsListening);
        panel.HideWidgets();
        Assert.False(controls.IsListening);
        // Shown again first, so that Release is tested on controls that are listening and not on
        // ones already hidden.
        panel.ShowWidgetFor(input);
        Assert.True(controls.IsListening);
        panel.Release();
        Assert.False(controls.IsListening);
    }

    // The outboard's panel shares the bonnet's fill widget: it offers the cells only while more than a litre is missing.
    [Theory]
    [InlineData(38.5f, true)]
    [InlineData(39.5f, false)]
    [InlineData(40f, false)]
    public void TheOutboardsFillButtonShowsOnlyWhileMoreThanALitreIsMissing_AndPoursWholeCells(float litres, bool shown)
    {
        using var log = new LogCapture();
        // Adds the difference from what is in the tank, so 38.5 means pouring 18.5 L onto the 20 L
        // it was built with.
        boat.Tank.AddFuel(litres - boat.Tank.GetFuelAmount());
        var information = UiTemplates.InstantiateView<UiPlayerCarInformationWidget>(BoatPlayerLogicComponent.InformationPanel, panel.Root)!;
        information.Init(panel, UiParams.With(SimpleCarPlayerLogicComponent.EntityParameter, boat.Vehicle));
        information.Show();
        boat.Tank.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName(SimpleCarFuelTankLogicComponent.GasolineCellItemName, 5));
        var tank = information._fuelTankWidget!;
        Assert.Equal(shown, tank.IsFillButtonShown);
        // The other rows have no button to press, so the pouring below is checked for 38.5 L
        // alone.
        if (!shown) return;

        tank.Fill();

        // With 1.5 L missing, one of the five cells fits: 39.5 L and four cells left. Half a litre
        // is then missing, so the button must hide although there are cells in the slot.
        Assert.Equal(39.5f, boat.Tank.GetFuelAmount(), 3);
        Assert.Equal(4, boat.Tank.GetFuelSlot().GetHolder().GetAmount());
        Assert.Contains("Fuel tank of \"skiff_boat\": poured 1 cells, now 39.5 L", log.Messages.Where(m => m.Level < LogLevel.Error).Select(m => m.Text));
        Assert.False(tank.IsFillButtonShown);
    }

    /// <summary>
    /// Accepts any vehicle and ignores all input, so just its type and id set it apart from the
    /// basic input.
    /// </summary>
    private sealed class OtherProxy : BoatInputProxy
    {
        public string GetId() => "other_boat_input";
        public bool Accepts(EntityController vehicle) => true;
        public void Connect() { }
        public void Disconnect() { }
        public void Tick(float deltaTime) { }
        public void OnKeyDown(Key key) { }
        public void OnKeyUp(Key key) { }
        public void OnKeyHeld(Key key) { }
        public void OnKeysProcessed() { }
        public void OnLeftStick(Coastborne.Game.Ui.Input.GamepadStick stick) { }
        public void OnRightStick(Coastborne.Game.Ui.Input.GamepadStick stick) { }
        public void OnButtonA(bool pressed) { }
        public void OnButtonB(bool pressed) { }
        public void OnButtonX(bool pressed) { }
        public void OnButtonY(bool pressed) { }
        public void Button(PlayerBoatInputButtonType type, bool pressed) { }
        public void UiEvent(string name, PlayerBoatInputButtonType payload) { }
        public void TouchAxisX(Vector2 axis) { }
        public void TouchAxisY(Vector2 axis) { }
    }
}
