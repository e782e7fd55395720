/*
 * Checks how a car service prices and performs engine and tyre repairs through its widgets, and
 * how it brings an owned car to its respawn spot. A test builds a car with CarRig, wraps it in a
 * service with Service, then shows a widget with Parameters and calls Repair. Results are read
 * from the car's condition, from the notices recorded and from the wallet, which starts at 1000.
 * The wallet and the car rig keep static state, so the constructor and Dispose reset it around
 * each test.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Stations.CarService.Ui;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.Vehicles;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Tests.Stations;

/// <summary>Repairing a parked car's engine and tyres at a car service, through its widgets.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarServiceTests : IDisposable
{
    private readonly WalletRig wallets = new();
    private readonly Notices notices = new();

    /// <summary>
    /// State left by an earlier test is cleared before items and ground are set up. The wallet is a
    /// shared instance, so it gets a known 1000 that the later checks subtract from.
    /// </summary>
    public CarServiceTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
        SoftCurrencyWallet.Initialize(wallets.Soft()).SetAmount(1000, 0);
    }

    /// <summary>
    /// Clears the shared wallet before the rig behind it is disposed, so later tests do not meet a
    /// wallet on a disposed rig.
    /// </summary>
    public void Dispose()
    {
        SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
        CarRig.ResetAll();
    }

    /// <summary>
    /// The first case misses 0.4 of 50 points, 20 points at 3 each, so 60. The last misses 0.05
    /// points worth 0.15, which still costs a whole coin, while a full engine costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 50f, 3f, 60)]
    [InlineData(1f, 50f, 3f, 0)]
    [InlineData(0.25f, 80f, 0.5f, 30)]
    [InlineData(0.999f, 50f, 3f, 1)]
    public void TheEnginePriceIsTheMissingPointsTimesThePricePerPointRoundedUp(float condition, float points, float perPoint, int price) =>
        Assert.Equal(price, CarRepairPrices.Engine(condition, points, perPoint));

    [Fact]
    public void FourTyresAtHalf_PriceTheirMissingPoints_AndShowHalfCondition()
    {
        var rig = CarRig.Build(Vector3.Zero);
        foreach (var wheel in rig.Suspension.GetWheels()) wheel.WheelItem.Condition.Value = 0.5f;
        var (service, _) = Service(rig, wheelsPerPoint: 0.25f);
        var widget = Widget<SuspensionRepairUiWidget>(w => w.ConditionLabel = Label(w));
        widget.Show(Parameters(rig.Suspension, service));

        var data = service.GetWheelsRepairData();
        // Half of one tyre's maximum points, times four tyres. The price is rounded up once on
        // this sum, not per tyre, and the label shows the common condition, 50%.
        float points = rig.Suspension.GetWheels()[0].WheelItem.Item.CarWheel.MaxConditionPoints * 0.5f * 4f;
        Assert.Equal(4f, data.WheelsOnCarCount);
        Assert.Equal(points, data.WheelsPointsToRepairSum, 3);
        Assert.Equal((int)MathF.Ceiling(points * 0.25f), data.RepairPrice);
        Assert.Equal("50%", widget.ConditionLabel!.Text);
    }

    [Fact]
    public void ACarWithoutTyres_ShowsOnlyTheNoWheelsLabel()
    {
        var rig = CarRig.Build(Vector3.Zero, wheels: false);
        var (service, _) = Service(rig);
        // Only the two objects under test are given to the widget, so Show also has to cope with
        // its other fields left unset.
        var widget = Widget<SuspensionRepairUiWidget>(w =>
        {
            w.NoWheelsLabel = new SceneObject("NoWheels", w.Root);
            w.RepairButton = new SceneObject("Repair", w.Root);
        });
        widget.Show(Parameters(rig.Suspension, service));

        Assert.True(widget.NoWheelsLabel!.ActiveSelf);
        Assert.False(widget.RepairButton!.ActiveSelf);
    }

    [Fact]
    public void RefusedRepairs_AreToldAndCostNothing()
    {
        var rig = CarRig.Build(Vector3.Zero);
        rig.Engine.Data.Condition = 0.5f;
        foreach (var wheel in rig.Suspension.GetWheels()) wheel.WheelItem.Condition.Value = 0.5f;
        var (service, _) = Service(rig);
        var engine = Widget<EngineRepairUiWidget>();
        var wheels = Widget<SuspensionRepairUiWidget>();
        // The engine runs and the handbrake is released below, so each widget meets its own reason
        // to refuse even though both parts are worn and the money would suffice.
        rig.StartEngine();
        engine.Show(Parameters(rig.Engine, service));
        wheels.Show(Parameters(rig.Suspension, service));
        // ToggleHandbrake only flips the state, so the current one is asked first; a blind toggle
        // could engage the brake.
        if (rig.PhysicsEntity.GetLogicComponent<SimpleCarPlayerLogicComponent>()!.IsHandbrakeOn()) rig.PhysicsEntity.GetLogicComponent<SimpleCarPlayerLogicComponent>()!.ToggleHandbrake();

        Assert.False(engine.Repair());
        Assert.False(wheels.Repair());

        Assert.Equal(1000, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal(0.5f, rig.Engine.GetCondition(), 3);
        // Compares the whole list: one notice per refusal, in the order of the calls and with
        // nothing else shown.
        Assert.Equal(new[] { "ui-engine_must_be_turned_off", "ui-handbrake_must_be_engaged" }, notices.Shown);
    }

    [Fact]
    public void AStoppedEngineAndAnEngagedHandbrake_ArePaidAndRepaired_ThenThereIsNoNeed()
    {
        var rig = CarRig.Build(Vector3.Zero);
        rig.Engine.Data.Condition = 0.6f;
        foreach (var wheel in rig.Suspension.GetWheels()) wheel.WheelItem.Condition.Value = 0.9f;
        var (service, _) = Service(rig, enginePerPoint: 3f, wheelsPerPoint: 0.05f);
        var player = rig.PhysicsEntity.GetLogicComponent<SimpleCarPlayerLogicComponent>()!;
        if (!player.IsHandbrakeOn()) player.ToggleHandbrake();
        var engine = Widget<EngineRepairUiWidget>();
        var wheels = Widget<SuspensionRepairUiWidget>();
        engine.Show(Parameters(rig.Engine, service));
        wheels.Show(Parameters(rig.Suspension, service));
        // Both prices are taken before the repairs, since a repaired part has no missing points
        // left and would then price at 0.
        int enginePrice = CarRepairPrices.Engine(0.6f, rig.Engine.GetMaxConditionPoints(), 3f);
        int wheelsPrice = service.GetWheelsRepairData().RepairPrice;

        Assert.True(engine.Repair());
        Assert.True(wheels.Repair());
        // The engine is already at full condition, so this call is refused with the last notice
        // checked below. The balance shows that it was not charged again.
        Assert.False(engine.Repair());

        Assert.Equal(1000 - enginePrice - wheelsPrice, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal(1f, rig.Engine.GetCondition());
        Assert.All(rig.Suspension.GetWheels(), wheel => Assert.Equal(1f, wheel.WheelItem.Condition.Value));
        Assert.Equal("ui-engine: ui-no_need_to_repair", notices.Shown[^1]);
    }

    [Fact]
    public void AShortWallet_RepairsNothing()
    {
        var rig = CarRig.Build(Vector3.Zero);
        rig.Engine.Data.Condition = 0.1f;
        // Nine tenths of the engine's points at 1000 each is more than the 1000 in the wallet. A
        // refusal must leave both the money and the condition as they were.
        var (service, _) = Service(rig, enginePerPoint: 1000f);
        var engine = Widget<EngineRepairUiWidget>();
        engine.Show(Parameters(rig.Engine, service));

        Assert.False(engine.Repair());
        Assert.Equal(0.1f, rig.Engine.GetCondition(), 3);
        Assert.Equal(1000, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal("ui-not_enough_coins", notices.Shown[^1]);
    }

    /// <summary>
    /// One decimal is kept, so an almost full 0.999 does not read as 100% and a small remainder of
    /// 0.004 does not read as 0%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99.9%")]
    [InlineData(0.004f, "0.4%")]
    public void ConditionsReadAsPercent_NothingLeftIsZero(float ratio, string text) => Assert.Equal(text, ServiceWidgetTexts.Percent(ratio));

    /// <summary>
    /// Passing no rig makes Service skip SetPrices, so the prices read here are what the data
    /// component has after restoring from an empty template. No car has been placed either, hence
    /// the null engine.
    /// </summary>
    [Fact]
    public void AServiceWithoutPriceBlocks_ChargesOnePerPoint()
    {
        var (service, entity) = Service(null);
        var data = entity.GetDataComponent<CarServiceDataComponent>()!;
        Assert.Equal(1f, data.EngineRepairPricePerPoint);
        Assert.Equal(1f, data.SuspensionRepairPricePerPoint);
        Assert.Equal(1f, data.RespawnPricePerUnit);
        Assert.Null(service.GetEngine());
    }

    [Fact]
    public void ACarIsNotBroughtOntoABlockedSpot_NorCharged_ButIsOnceTheSpotIsClear()
    {
        var logged = new List<string>();
        // The list is guarded by a lock because log lines may arrive from another thread. The sink
        // is removed in the finally block, as the log is shared and would otherwise keep calling
        // it.
        void Sink(Engine.Services.LogMessage message)
        {
            lock (logged) logged.Add(message.Text);
        }
        Engine.Services.Log.AddSink(Sink);
        try
        {
            var ours = CarRig.Build(new Vector3(0f, 0.5f, 50f));
            // Stands on the respawn spot at x = 20, while the car to be brought in waits at z =
            // 50. The physics step after it lets the overlap test see the blocker there.
            var blocker = CarRig.Build(new Vector3(20f, 0.5f, 0f));
            blocker.StepOnce();
            var (service, entity) = Service(null);
            // Set before respawning, because the expected log line names the service by this id.
            entity.UniqueId = "car_service@1";
            var spot = new SceneObject("RespawnPoint").Transform;
            spot.Position = new Vector3(20f, Game.Vehicles.Respawn.VehicleRespawnPoints.Lift, 0f);
            // The scale of the spot's transform gives the size of the box that must be free of
            // colliders.
            spot.LocalScale = Game.Vehicles.Respawn.VehicleRespawnPoints.CarBox;
            var car = ours.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!;
            var entry = new Game.Vehicles.Respawn.VehicleRespawnEntry(car, 54f, 54, spot);

            // A refusal has to come before any side effect: the balance stays at 1000, the car
            // stays at z = 50 and no respawn is logged.
            Assert.Equal(Game.Vehicles.Respawn.VehicleRespawnResult.CollidersInRespawnZone, service.RespawnVehicle(entry));
            Assert.Equal(1000, SoftCurrencyWallet.Instance.GetAmount());
            Assert.Equal(50f, ours.Position.Z, 1);
            Assert.DoesNotContain(logged, line => line.StartsWith("Car service \"car_service@1\": respawned", StringComparison.Ordinal));

            // The transform and the physics body are both moved, because the body would otherwise
            // still block the old spot. The step then settles the new position before the second
            // try.
            blocker.Vehicle.Transform.Position = new Vector3(20f, 0.5f, 40f);
            blocker.Body.Teleport(blocker.Vehicle.Transform.Position, System.Numerics.Quaternion.Identity);
            blocker.StepOnce();
            // The same entry is used again, so a refusal must not spoil it. This time 54 is
            // charged, leaving 946, and the car stands at x = 20.
            Assert.Equal(Game.Vehicles.Respawn.VehicleRespawnResult.Ok, service.RespawnVehicle(entry));
            Assert.Equal(1000 - 54, SoftCurrencyWallet.Instance.GetAmount());
            Assert.Equal(20f, ours.Position.X, 1);
            Assert.Contains("Car service \"car_service@1\": respawned \"ford_f100_car\" for 54", logged);
        }
        finally
        {
            Engine.Services.Log.RemoveSink(Sink);
        }
    }

    [Fact]
    public void ThePlaceTakesOnlyACarThePlayerOwns()
    {
        var rig = CarRig.Build(Vector3.Zero);
        var vehicle = rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!;
        // The check starts from the physics entity, a part of the car, and has to lead back to the
        // vehicle itself. Without ownership it gives null even though the car is there.
        var part = rig.PhysicsEntity;

        vehicle.SetPlayerOwner(false);
        Assert.Null(CarEntityCheckerLogicComponent.PlayerCar(part));
        vehicle.SetPlayerOwner(true);
        Assert.Same(rig.Vehicle, CarEntityCheckerLogicComponent.PlayerCar(part));
    }

    /// <summary>
    /// Builds a service by hand. Components are added before Init so that the entity finds them,
    /// then Restore and the logic layers run before the service is used. With a null rig, neither
    /// prices nor a car are set.
    /// </summary>
    private (CarServiceLogicComponent Service, EntityController Entity) Service(CarRig? rig, float enginePerPoint = 1f, float wheelsPerPoint = 1f)
    {
        var root = new SceneObject("car_service");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_service";
        var data = root.AddComponent<CarServiceDataComponent>();
        root.AddComponent<CarServiceLogicComponent>();
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        // GetValues returns the layers in ascending numeric order, so lower ones are restored
        // before those that may depend on them.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        var service = entity.GetLogicComponent<CarServiceLogicComponent>()!;
        if (rig is not null)
        {
            // Set after the restore, so that these prices replace whatever the empty template
            // gave.
            data.SetPrices(enginePerPoint, wheelsPerPoint, 1f);
            service.RefreshCarOnPlacer(rig.Vehicle);
        }
        return (service, entity);
    }

    /// <summary>
    /// The engine and the suspension widget read the same parameter keys, so one helper serves
    /// both; only the car component passed in differs.
    /// </summary>
    private UiParams Parameters(object component, ICarRepairService service) => new()
    {
        [EngineRepairUiWidget.CarComponentParameter] = component,
        [EngineRepairUiWidget.CarServiceParameter] = service,
        [EngineRepairUiWidget.NotificationPanelParameter] = notices,
    };

    /// <summary>
    /// Root is assigned before build runs, because the callbacks attach their labels and buttons to
    /// it. The widget is returned not yet shown.
    /// </summary>
    private static T Widget<T>(Action<T>? build = null) where T : UiBaseWidgetView, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var widget = obj.AddComponent<T>();
        widget.Root = obj;
        build?.Invoke(widget);
        return widget;
    }

    private static Engine.Ui.UiLabel Label(UiBaseView view) => new SceneObject("Label", view.Root).AddComponent<Engine.Ui.UiLabel>();

    /// <summary>
    /// Keeps the notices in the order shown, so tests can compare the full list or just the last
    /// one.
    /// </summary>
    private sealed class Notices : INotificationPanel
    {
        public List<string> Shown { get; } = new();

        public void ShowNotification(string text) => Shown.Add(text);
    }
}
