/*
 * Works through the power arithmetic: time away shared between consumers, a generator turning fuel
 * into power, and the city connection that charges for what was used. Offline cases call the hub
 * directly or go through SaveAndRestore, then compare the store with the work time each consumer
 * was sent. Generator cases step the registry and read fuel and store after known seconds. City
 * cases define their own entities, because their source is run by the city control rather than a
 * generator.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Inventory.Wallets;

namespace Coastborne.Game.Tests.Building;

public sealed class PowerOfflineAndGeneratorTests : PowerNetworkTest
{
    [Theory]
    // An oven (2 a second, 100 s of work) and a lamp (1 a second) away for 200 s.
    [InlineData(1000f, 200.0, 600f, 100.0)]
    [InlineData(150f, 200.0, 0f, 50.0)]
    // Away for less than the oven's work: everyone gets the offline seconds and the lamp's own phase adds nothing.
    [InlineData(1000f, 30.0, 910f, 30.0)]
    public void OfflineSeconds_AreSharedOutBetweenTheOvenAndTheLamp(float stored, double away, float left, double workTime)
    {
        // Oven and lamp together draw 3 a second. With 1000 stored, the oven's 100 seconds cost
        // 300 and the lamp's other 100 seconds cost 100, leaving 600; the lamp is still sent 100
        // seconds. With 150 stored, both last 150 / 3 = 50 seconds. For 30 seconds the cost is 90,
        // leaving 910.
        DefineParts(capacity: 1000f, remaining: stored, lampOn: true);
        var parts = Create("network", "oven", "lamp");

        Hub.OnOfflineTime(away);

        Assert.Equal(left, Source.GetRemaining(), 3);
        Assert.Equal([workTime], parts[1].GetLogicComponent<FakeOven>()!.Received);
        Assert.Equal([workTime], parts[2].GetLogicComponent<WorkTimeRecorder>()!.Received);
    }

    [Fact]
    public void LampsAloneThatCannotLastTheTimeAway_ShareWhatIsLeft_AndASwitchedOffLampGetsNothing()
    {
        DefineParts(capacity: 1000f, remaining: 90f, lampOn: true);
        var parts = Create("network", "lamp", "lamp", "lamp");
        // Two lamps remain on and draw 2 a second, so 90 lasts 45 of the 100 seconds.
        ConsumerOf(parts[3]).SetPowerOn(false);

        Hub.OnOfflineTime(100.0);

        Assert.Equal(0f, Source.GetRemaining());
        Assert.Equal([45.0], parts[1].GetLogicComponent<WorkTimeRecorder>()!.Received);
        Assert.Empty(parts[3].GetLogicComponent<WorkTimeRecorder>()!.Received);
    }

    [Fact]
    public void TheRegistrysOfflineTime_ReachesTheHub_AfterARestore()
    {
        DefineParts(capacity: 1000f, remaining: 1000f, lampOn: true);
        Create("network", "lamp");

        // One lamp at 1 a second for 300 seconds uses 300 of 1000. The seconds go in through the
        // registry here, not by calling the hub.
        SaveAndRestore(offlineSeconds: 300.0);

        Assert.Equal(700f, Source.GetRemaining(), 3);
    }

    [Theory]
    // fuel, stored (capacity 100): a cell's worth of fuel never starts below 0.001; 20 short stays stopped, 20.5 starts.
    [InlineData(0.0005f, 0f, false)]
    [InlineData(10f, 80f, false)]
    [InlineData(10f, 79.5f, true)]
    public void AGenerator_StartsOnlyWithFuelAndMoreThanTwentyShort(float fuel, float stored, bool starts)
    {
        DefineParts(capacity: 100f, remaining: stored, generator: true, fuel: fuel);
        Create("network");

        // A very short step: the starting decision is under test, not the charging. The first row
        // has an empty store, so nothing but the lack of fuel holds the generator back.
        Registry.Update(0.01f);

        Assert.Equal(starts, Generator.IsWorking);
    }

    [Fact]
    public void AGenerator_ChargesWhileRunning_AndStopsOnceLessThanFiveShort()
    {
        DefineParts(capacity: 100f, remaining: 70f, generator: true, fuel: 8f);
        Create("network");

        Registry.Update(1f);
        Assert.True(Generator.IsWorking);
        // A running second adds 500 / 72, about 6.94, and burns 1 / 72 of a unit of fuel, so one
        // unit of fuel yields 500 of power.
        Assert.Equal(70f + 500f / 72f, Source.GetRemaining(), 3);
        Assert.Equal(8f - 1f / 72f, Generator.GetFuelLevel(), 4);

        // The store starts 30 short. After four seconds in all it has gained about 27.8 and is 2.2
        // short, below the stop limit of 5; the remaining steps let the control see that and stop.
        for (int i = 0; i < 4; i++) Registry.Update(1f);
        Registry.Update(0.01f);

        Assert.False(Generator.IsWorking);
        Assert.True(Source.GetConsumed() < ElectricPowerGeneratorSourceControlLogicComponent.StopDeficit);
        Assert.True(Log.Contains(LogLevel.Info, "Generator \"network\" started"));
        Assert.True(Log.Contains(LogLevel.Info, "Generator \"network\" stopped"));
    }

    [Fact]
    public void AGenerator_BurnsNoMoreThanTheFuelItHolds()
    {
        // The fuel is above the 0.001 needed to start but below the 1 / 72 that a full second
        // burns. The charge must follow the fuel really used: 0.002 × 500 = 1.
        DefineParts(capacity: 1000f, remaining: 0f, generator: true, fuel: 0.002f);
        Create("network");

        Registry.Update(1f);

        Assert.Equal(0f, Generator.GetFuelLevel());
        Assert.Equal(1f, Source.GetRemaining(), 3);
    }

    [Theory]
    // cells in the slot, fuel in a tank of 40 → fuel after, cells left
    [InlineData("gasoline_cell", 5, 8f, 13f, 0)]
    [InlineData("gasoline_cell", 10, 35.5f, 39.5f, 6)]
    [InlineData("gasoline_cell", 3, 39.5f, 39.5f, 3)]
    [InlineData("stone", 5, 8f, 8f, 5)]
    public void Refuel_PoursTheCellsThatFit(string item, int cells, float fuel, float fuelAfter, int left)
    {
        // Each cell adds 1 to the tank and is poured whole or not at all. From 35.5, four cells
        // reach 39.5 and a fifth would pass 40, so 6 of 10 stay. At 39.5 none fits, and stone is
        // no fuel.
        DefineParts(capacity: 1000f, remaining: 200f, generator: true, fuel: fuel);
        Create("network");
        // The holder is set directly, which lets the stone row fill the slot with something that
        // is not fuel.
        Generator.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName(item, cells));

        Generator.Refuel();

        Assert.Equal(fuelAfter, Generator.GetFuelLevel());
        Assert.Equal(left, Generator.GetFuelSlot().GetHolder().GetAmount());
        // When each gasoline cell was poured the slot is empty, so left == 0 stands in for the
        // missing cell; with stone left in the slot both sides are false.
        Assert.Equal(item == "gasoline_cell", Generator.HasGasolineCell() || left == 0);
    }

    [Fact]
    public void AGeneratorsTankAndSlot_ComeBackFromTheSave_WhileItsCapacityComesFromTheTemplate()
    {
        DefineParts(capacity: 1000f, remaining: 200f, generator: true, tank: 40f, fuel: 8f);
        Create("network");
        Generator.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName("gasoline_cell", 4));
        // The template says 8, so a level of 12.5 after the restore can come from the save alone.
        Generator.Data.CurrentFuelLevel = 12.5f;

        SaveAndRestore();

        Assert.Equal(12.5f, Generator.GetFuelLevel());
        Assert.Equal(4, Generator.GetFuelSlot().GetHolder().GetAmount());
        Assert.True(Generator.HasGasolineCell());
        Assert.Equal(200f, Source.GetRemaining());
    }

    /// <summary>
    /// 0.2 × 2.1 = 0.42 becomes 1 and 1 × 2.1 = 2.1 becomes 3, while no use gives no debt.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(1f, 3)]
    [InlineData(0f, 0)]
    public void TheCityDebt_IsTheUsedEnergyTimesTwoPointOne_RoundedUp(float consumed, int debt) =>
        Assert.Equal(debt, CityElectricPowerSourceControlLogicComponent.DebtFor(consumed));

    [Theory]
    [InlineData(100, 500f)]
    [InlineData(0, 499.8f)]
    public void PayingTheCityDebt_RefillsTheStore_OnlyWhenTheWalletCoversIt(long money, float storedAfter)
    {
        using var rig = new WalletRig();
        SoftCurrencyWallet.Initialize(rig.Soft());
        SoftCurrencyWallet.Instance.SetAmount(money, 0);
        DefineEntity("city", root =>
        {
            var store = root.AddComponent<ElectricPowerSourceDataComponent>();
            store.FullPowerVolume = 500f;
            // The store is 0.2 short of full, which makes a debt of 1. A wallet of 100 pays it and
            // the store returns to 500; an empty wallet leaves it at 499.8.
            store.RemainingPower = 499.8f;
            root.AddComponent<ElectricPowerSourceLogicComponent>();
            root.AddComponent<CityElectricPowerSourceControlLogicComponent>();
        });
        var city = Registry.CreateEntityByTemplateName("city", null, false)!;
        Registry.RestorePendingEntities();
        var control = city.GetLogicComponent<CityElectricPowerSourceControlLogicComponent>()!;

        // The wallet is a static instance, so it is reset even when the assertion fails; otherwise
        // it would carry over into other tests.
        try
        {
            control.PayDebt();
            Assert.Equal(storedAfter, city.GetLogicComponent<ElectricPowerSourceLogicComponent>()!.GetRemaining());
        }
        finally
        {
            SoftCurrencyWallet.ResetForTests();
        }
    }

    [Theory]
    [InlineData(true, 10f, 110f)]
    [InlineData(false, 0f, 0f)]
    public void ATownPlotsCityConnection_FeedsItsConsumersOnlyWhileThePlayerOwnsThePlot(bool owned, float drawnNow, float drawnAway)
    {
        // Called for the lamp template; no "network" entity is created, so the lamp finds no hub
        // by itself and is added by hand below.
        DefineParts(capacity: 1000f, remaining: 1000f, lampOn: true);
        DefineEntity("town_plot", root =>
        {
            var store = root.AddComponent<ElectricPowerSourceDataComponent>();
            store.FullPowerVolume = 1000f;
            store.RemainingPower = 1000f;
            var source = root.AddComponent<ElectricPowerSourceLogicComponent>();
            root.AddComponent<CityElectricPowerSourceControlLogicComponent>();
            root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = source;
            root.AddComponent<ElectricPowerHubLogicComponent>();
            root.AddComponent<Coastborne.Game.Building.Plots.BuildingPlotDataComponent>();
        });
        var plot = Registry.CreateEntityByTemplateName("town_plot", null, false)!;
        var lamp = Registry.CreateEntityByTemplateName("lamp", null, false)!;
        Registry.RestorePendingEntities();
        // Ownership is set in the data after the restore and before the first draw, since it
        // decides whether the hub gets any power.
        plot.GetDataComponent<Coastborne.Game.Building.Plots.BuildingPlotDataComponent>()!.PlayerIsOwner = owned;
        var hub = plot.GetLogicComponent<ElectricPowerHubLogicComponent>()!;
        var city = plot.GetLogicComponent<CityElectricPowerSourceControlLogicComponent>()!;
        hub.AddConsumer(ConsumerOf(lamp));

        Assert.Equal(owned, hub.TryDraw(10f));
        Assert.Equal(drawnNow, city.GetConsumedEnergy(), 3);
        // An owned plot first draws 10, then the lamp uses 100 in 100 seconds: 110 in all, and 110
        // × 2.1 = 231 of debt. Without ownership the draw is refused and the time away uses
        // nothing, so no debt arises.
        hub.OnOfflineTime(100.0);
        Assert.Equal(drawnAway, city.GetConsumedEnergy(), 3);
        Assert.Equal(owned ? 231 : 0, city.GetDebt());
    }

    /// <summary>
    /// Searched anew on each use, so it also finds the generator in the registry made by
    /// SaveAndRestore.
    /// </summary>
    private ElectricPowerGeneratorSourceControlLogicComponent Generator => Network().GetLogicComponent<ElectricPowerGeneratorSourceControlLogicComponent>()!;
}
