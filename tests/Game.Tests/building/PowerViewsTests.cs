/*
 * Checks the generator panel and the city power view against live power components, without a
 * running game. GeneratorPanel and CityView each define an entity, create it through the registry,
 * restore it, then instantiate a view from a template and attach it to a recording parent widget.
 * A test then changes the slot, the data or the starting charge and reads the view's labels,
 * sprites and buttons. UI templates and the localization table are static state, so the
 * constructor registers the former and Dispose clears the latter.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Building.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Building;

public sealed class PowerViewsTests : PowerNetworkTest
{
    /// <summary>
    /// InstantiateView finds a view by template name, so the templates must be registered before a
    /// helper builds a panel.
    /// </summary>
    public PowerViewsTests() => PowerUiTemplates.RegisterAll();

    public override void Dispose()
    {
        LocalizationTable.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// No Tick or Show follows a slot change, so the button has to react to the change itself. The
    /// stone step shows that a filled slot is not enough. The helper starts the tank at 8, and
    /// filling from two cells is expected to give 10.
    /// </summary>
    [Fact]
    public void TheFillButton_ShowsOnlyWhileAGasolineCellLiesInTheSlot_WithoutReopeningThePanel()
    {
        var (generator, view) = GeneratorPanel();
        var button = view.FillGeneratorButton!.GetSceneObject();
        Assert.False(button.ActiveSelf);

        generator.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName("stone", 2));
        Assert.False(button.ActiveSelf);

        generator.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName("gasoline_cell", 2));
        Assert.True(button.ActiveSelf);

        view.OnFillClicked();
        Assert.False(button.ActiveSelf);
        Assert.Equal(10f, generator.GetFuelLevel());
    }

    [Fact]
    public void TheBars_ShowTheTankAndTheStore()
    {
        var (generator, view) = GeneratorPanel();
        // Writing the data directly leaves the view stale until Tick reads it. The expected fills
        // are 12.5 / 40 = 0.3125 and 200 / 1000 = 0.2.
        generator.Data.CurrentFuelLevel = 12.5f;

        view.Tick(0.1f);

        Assert.Equal("12.5/40", view.CurrentFuelLevelLabel!.Text);
        Assert.Equal(12.5f / 40f, view.CurrentFuelLevelFillSprite!.FillAmount, 4);
        Assert.Equal("200.0/1000", view.CurrentPowerLevelLabel!.Text);
        Assert.Equal(0.2f, view.CurrentPowerLevelFillSprite!.FillAmount, 4);
    }

    /// <summary>
    /// With 0.9 used the label reads 0, so the amount is cut down and not rounded. A null debt
    /// skips the price check, since that row has no payable button.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, "0/500", null)]
    [InlineData(1f, true, "1/500", "3")]
    public void TheCityView_ShowsThePayButtonFromOneUnitUsed(float consumed, bool payable, string label, string? debt)
    {
        LocalizationTable.Load("KEY,English\nelectricity_debt,{0}/{1}\npay_electricity_debt,{0}\n");
        var view = CityView(500f - consumed, out _);

        view.Refresh();

        var parts = view;
        Assert.Equal(payable, parts.PayDebtButton!.ActiveSelf);
        Assert.Equal(label, parts.DebtLabel!.Text);
        if (debt is not null) Assert.Equal(debt, parts.PayDebtButtonLabel!.Text);
    }

    [Fact]
    public void AFreshCityView_NeverSetsItsLabel_WhileNothingIsUsedOfNoCapacity()
    {
        // With these formats loaded, a written label would read "0/0", so the assertion can tell
        // an untouched label from a zero one.
        LocalizationTable.Load("KEY,English\nelectricity_debt,{0}/{1}\npay_electricity_debt,{0}\n");
        var view = CityView(0f, out _, capacity: 0f);

        view.Refresh();

        Assert.Equal(string.Empty, view.DebtLabel!.Text);
    }

    /// <summary>
    /// The view is given the network entity as a parameter and finds the generator itself;
    /// Generator is therefore read only after Init and Show.
    /// </summary>
    private (ElectricPowerGeneratorSourceControlLogicComponent, UiElectricGeneratorView) GeneratorPanel()
    {
        DefineParts(capacity: 1000f, remaining: 200f, generator: true, tank: 40f, fuel: 8f);
        var network = Create("network")[0];
        var parent = new SceneObject("Screen").AddComponent<RecordingWidget>();
        var view = UiTemplates.InstantiateView<UiElectricGeneratorView>(UiElectricGeneratorView.TemplateName, parent.SceneObject)!;
        view.Init(parent, UiParams.With(ElectricPowerGeneratorSourceControlLogicComponent.EntityParameter, network));
        view.Show();
        return (view.Generator!, view);
    }

    private UiCityElectricPowerSourceStateView CityView(float remaining, out EntityController city, float capacity = 500f)
    {
        DefineEntity("city", root =>
        {
            var store = root.AddComponent<ElectricPowerSourceDataComponent>();
            store.FullPowerVolume = capacity;
            store.RemainingPower = remaining;
            root.AddComponent<ElectricPowerSourceLogicComponent>();
            root.AddComponent<CityElectricPowerSourceControlLogicComponent>();
        });
        city = Registry.CreateEntityByTemplateName("city", null, false)!;
        // Completes the restore of the entity just created, before its logic component is handed
        // to the view as a source.
        Registry.RestorePendingEntities();
        var parent = new SceneObject("Panel").AddComponent<RecordingWidget>();
        var view = UiTemplates.InstantiateView<UiCityElectricPowerSourceStateView>(PowerUiTemplates.CityPowerStateTemplate, parent.SceneObject)!;
        view.Init(parent);
        view.SetSource(city.GetLogicComponent<CityElectricPowerSourceControlLogicComponent>());
        return view;
    }
}
