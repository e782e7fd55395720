/*
 * Checks the car control panel against a built car: each test changes the car's components, a
 * widget or the event bus, then reads label texts, sprite colours and visibility. The constructor
 * prepares physics, items and ground before it builds the car, and shows the panel last because
 * the panel takes that car as a parameter. Log lines are collected from then on, so a test can
 * read what the car reported. Time moves only when a test calls Step, StepFor or car.Run.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Input;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.Vehicles.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The driving panel and the bonnet's panel over the real pickup, in the game screen with the real templates.</summary>
public sealed class DrivingPanelTests : HudTest, IDisposable
{
    private readonly CarRig car;
    private readonly UiPlayerCarControlPanel panel;
    private readonly List<string> logged = new();
    /// <summary>
    /// Kept in a field because removing the sink needs the same delegate that was added.
    /// </summary>
    private readonly Action<LogMessage> sink;

    public DrivingPanelTests()
    {
        PhysicsSystem.ResetForTests();
        CarRig.LoadItems();
        CarRig.FlatGround();
        car = CarRig.Build(Vector3.Zero);
        sink = message =>
        {
            lock (logged) logged.Add(message.Text);
        };
        Log.AddSink(sink);
        panel = (UiPlayerCarControlPanel)Display.ShowPanel(PlayerCarControlLogicComponent.ControlPanelTemplate,
            UiParams.With(PlayerCarControlLogicComponent.CarEntityParameter, car.Vehicle))!;
    }

    /// <summary>
    /// The class lists IDisposable itself, so disposal through the interface lands here, and the
    /// base cleanup has to be called by hand at the end.
    /// </summary>
    void IDisposable.Dispose()
    {
        Log.RemoveSink(sink);
        InputManager.ResetForTests();
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void APlainCarShowsTheBasicControls_TheRadioAndTheStats_AfterItsProxiesAreHandedOver()
    {
        Assert.False(panel._baseControlsWidget!.IsShown());
        var control = PlayerCarControlTemplate.Build().GetComponent<EntityController>()!;
        // The control entity is taken through Init, Restore and each logic layer by hand, since
        // its car has to be set after the layers are restored and before the hub connects.
        control.Init(EntityTemplate.CreateEmpty(control.Name));
        control.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) control.RestoreLogicLayer(layer);
        control.GetDataComponent<PlayerCarControlDataComponent>()!.CurrentCarEntity = car.Vehicle;
        var hub = control.GetLogicComponent<PlayerCarInputHubLogicComponent>()!;
        hub.Connect();
        hub.Disconnect();

        // With every control widget hidden first, whatever is visible below was shown by
        // ShowForProxy. The proxies are read after Disconnect, so the hub must still list them
        // then.
        panel.HideControlWidgets();
        foreach (var proxy in hub.ActiveProxies) panel.ShowForProxy(proxy);

        Assert.True(panel._baseControlsWidget.IsShown());
        Assert.True(panel._radioCarControlsWidget!.IsShown());
        Assert.True(panel._mainStatsWidget!.IsShown());
        Assert.True(panel._gearSwitchView!.IsShown());
        Assert.Equal("ui-car_radio" + RadioCarControlsWidget.DisabledSuffix, panel._radioCarControlsWidget._label!.Text);
    }

    [Fact]
    public void TheStatsShowSpeedAtOnce_AndTheRpmRoundedToTens_HeldATenthOfASecond()
    {
        var stats = panel._mainStatsWidget!;
        stats.Show();
        Assert.Equal("Speed: 0 km/h", stats._speedLabel!.Text);
        Assert.Equal("Rpm: 0", stats._rpmLabel!.Text);

        car.Engine.Data.CurrentRpm = 1234f;
        Step();
        Assert.Equal("Rpm: 0", stats._rpmLabel.Text);
        // The label may refresh only after a tenth of a second. One step plus 0.05 s is still too
        // early, while the further 0.07 s passes 0.1 s, and 1234 is then shown as 1230.
        StepFor(0.05f);
        Assert.Equal("Rpm: 0", stats._rpmLabel.Text);
        StepFor(0.07f);
        Assert.Equal("Rpm: 1230", stats._rpmLabel.Text);
    }

    [Fact]
    public void TheTyreIconTurnsRedOnAFlat_WhiteWhenMended_AndRedAgain()
    {
        var stats = panel._mainStatsWidget!;
        stats.Show();
        var colours = new List<Color>();
        // The second flat shows that the icon follows each change, and does not turn red only the
        // first time.
        foreach (bool ready in new[] { false, true, false })
        {
            car.Suspension.Data.WheelsReady = ready;
            Step();
            colours.Add(stats._tireIcon!.Color);
        }
        Assert.Equal([CarUiColors.Red, CarUiColors.White, CarUiColors.Red], colours);
    }

    [Fact]
    public void TheEngineButtonIsRedWhenOff_BlackWhileCranking_GreenWhenRunning()
    {
        var controls = panel._baseControlsWidget!;
        controls.Show();
        var button = controls._startStopEngineButton!.BackgroundSprite!;
        Assert.Equal(CarUiColors.Red, button.Color);
        car.Engine.StartIgnition();
        // No step runs between StartIgnition and this check, so the button has to change colour
        // with the ignition itself and not on the next frame.
        Assert.Equal(CarUiColors.Black, button.Color);
        car.Run(2f);
        Assert.True(car.Engine.IsEngineOn());
        Assert.Equal(CarUiColors.Green, button.Color);
    }

    [Theory]
    [InlineData(38.5f, true)]
    [InlineData(39.1f, false)]
    public void TheFillButtonShowsWithACellInTheSlot_OnlyWhileMoreThanALitreIsMissing(float litres, bool shown)
    {
        // AddFuel takes an amount to add, so the current fuel is subtracted to leave the tank at
        // exactly the wanted litres.
        car.Tank.AddFuel(litres - car.Tank.GetFuelAmount());
        var information = UiTemplates.InstantiateView<UiPlayerCarInformationWidget>(SimpleCarPlayerLogicComponent.InformationPanel, panel.Root)!;
        information.Init(panel, UiParams.With(SimpleCarPlayerLogicComponent.EntityParameter, car.Vehicle));
        information.Show();
        // The cells go in after the widget is shown, so the button has to react to a change of the
        // slot. Five cells are more than the tank can take, which leaves the amount poured to the
        // tank's own limit.
        car.Tank.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName(SimpleCarFuelTankLogicComponent.GasolineCellItemName, 5));
        var tank = information._fuelTankWidget!;
        Assert.Equal(shown, tank.IsFillButtonShown);
        if (!shown) return;

        tank.Fill();

        // One cell is one litre: 38.5 L becomes 39.5 L. Four cells remain in the slot, but less
        // than a litre is now missing, so the button goes away.
        Assert.Contains("Fuel tank of \"ford_f100_car\": poured 1 cells, now 39.5 L", logged);
        Assert.False(tank.IsFillButtonShown);
    }

    [Fact]
    public void ANotificationShowsInThePanelsOwnLineForThreeSeconds()
    {
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CantEnterToVehicle, HudNotificationData.FromText("Not yours"));
        Assert.Equal("Not yours", panel.LastNotification);
        var line = panel._notificationsWidget!;
        // Measured from the end of the slide-in, the line is checked at 0.05 s, 2.85 s and 3.35 s,
        // which brackets the three seconds from both sides.
        StepFor(NotificationWidget.SlideInSeconds + 0.05f);
        Assert.True(line.IsShowing);
        StepFor(2.8f);
        Assert.True(line.IsShowing);
        StepFor(0.5f);
        Assert.False(line.IsShowing);
    }

    [Fact]
    public void RemovingTheTargetedNavMarker_ClearsThePointer()
    {
        var marker = new SceneObject("Marker").AddComponent<NavMarkerLogicComponent>();
        panel._navMarkerWidget!.SetTarget(marker);
        // The marker travels as the event's payload, so the widget can tell that the removed
        // marker is its own target.
        EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MessageNames.GlobalMapViewEvents.NavMarkerRemoved, marker);
        Assert.Null(panel._navMarkerWidget.GetTarget());
    }
}
