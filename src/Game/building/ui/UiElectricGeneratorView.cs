/*
 * Shows a generator's fuel slot, its fuel and energy levels, and a button that refuels it. OnInit
 * finds the generator through the entity in the parameters and binds the slot to it. From then on
 * there are two update paths: OnTick polls the levels for the bars and labels, while the fill
 * button follows the slot's events. The slot listener added in OnInit stays until OnRelease.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Building.Ui;

/// <summary>The generator's panel: its fuel slot, a fill button shown while a gasoline cell lies there, and the fuel and energy bars.</summary>
public sealed class UiElectricGeneratorView : UiBaseWidgetView, IModelViewEventListener
{
    public const string TemplateName = ElectricPowerGeneratorSourceControlLogicComponent.PanelName;

    private ElectricPowerGeneratorSourceControlLogicComponent? generator;

    public ItemHolderSlotViewController? ItemHolderSlotView { get; set; }

    public UiBackgroundAndLabelButton? FillGeneratorButton { get; set; }

    public UiSprite? CurrentFuelLevelFillSprite { get; set; }

    public UiLabel? CurrentFuelLevelLabel { get; set; }

    public UiSprite? CurrentPowerLevelFillSprite { get; set; }

    public UiLabel? CurrentPowerLevelLabel { get; set; }

    public ElectricPowerGeneratorSourceControlLogicComponent? Generator => generator;

    /// <summary>"12.5/40": the amount with one decimal over the capacity in its shortest form.</summary>
    public static string FormatLevel(float amount, float capacity) =>
        amount.ToString("0.0", CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture);

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter, a value that is not an entity, or an entity without this component
        // all end in null.
        generator = parameters is not null && parameters.TryGetValue(ElectricPowerGeneratorSourceControlLogicComponent.EntityParameter, out var value)
            ? (value as EntityController)?.GetLogicComponent<ElectricPowerGeneratorSourceControlLogicComponent>()
            : null;
        // Without a generator no slot, listener or click handler is bound, and OnTick returns at
        // once.
        if (generator is null) return;
        if (ItemHolderSlotView is not null)
        {
            ItemHolderSlotView.Init(this);
            ItemHolderSlotView.BindSlot(generator.GetFuelSlot());
        }
        // Paired with OnRelease, not OnHide, so the button keeps up with the slot even while the
        // panel is hidden.
        generator.GetFuelSlot().AddListener(this);
        if (FillGeneratorButton is not null) UiEventListener.Get(FillGeneratorButton.GetSceneObject()).Click += _ => OnFillClicked();
        RefreshFillButton();
    }

    protected override void OnShow() => ItemHolderSlotView?.Show();

    protected override void OnHide() => ItemHolderSlotView?.Hide();

    protected override void OnTick(float deltaTime)
    {
        if (generator is null) return;
        float fuel = generator.GetFuelLevel(), tank = generator.GetFuelCapacity();
        float power = generator.GetRemainingPower(), full = generator.GetFullPower();
        if (CurrentFuelLevelFillSprite is not null) CurrentFuelLevelFillSprite.FillAmount = Fill(fuel, tank);
        if (CurrentFuelLevelLabel is not null) CurrentFuelLevelLabel.Text = FormatLevel(fuel, tank);
        if (CurrentPowerLevelFillSprite is not null) CurrentPowerLevelFillSprite.FillAmount = Fill(power, full);
        if (CurrentPowerLevelLabel is not null) CurrentPowerLevelLabel.Text = FormatLevel(power, full);
    }

    protected override void OnRelease() => generator?.GetFuelSlot().RemoveListener(this);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => RefreshFillButton();

    public void RefreshFillButton()
    {
        // Having no generator counts as having no cell, which hides the button.
        if (FillGeneratorButton is not null) FillGeneratorButton.GetSceneObject().SetActive(generator?.HasGasolineCell() ?? false);
    }

    public void OnFillClicked()
    {
        generator?.Refuel();
        // Refuelling may use up the cell, so the button is checked again here without relying on a
        // slot event.
        RefreshFillButton();
    }

    /// <summary>
    /// Turns an amount into a bar fraction from 0 to 1: 12.5 of 40 gives 0.3125, 45 of 40 gives 1,
    /// and a capacity of zero or less gives 0 without dividing.
    /// </summary>
    private static float Fill(float amount, float capacity) => capacity > 0f ? Math.Clamp(amount / capacity, 0f, 1f) : 0f;
}
