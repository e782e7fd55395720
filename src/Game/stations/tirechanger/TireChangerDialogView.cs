/*
 * Presents the wheel on a tire changer with its condition, its price and a repair button. OnInit
 * finds the changer through the entity parameter, and Refresh draws whatever offer the changer
 * holds at that moment; the dialog works out no price itself. Repair refreshes at once, while
 * OnTick compares the offer with the one last drawn to catch changes made in the world.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.CarService.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.TireChanger;

/// <summary>The tire changer's offer for the wheel on it: its condition and the price to restore it.</summary>
public sealed class TireChangerDialogView : UiBaseDialogView
{
    public const string MissingEntityMessage = "Missing TireChangerEntity in TireChangerDialogView!";
    /// <summary>
    /// Conditions from here up count as full and hide the repair button, so a value such as 0.9995
    /// offers no repair.
    /// </summary>
    public const float FullCondition = 0.999f;

    private TireChangerLogicComponent? changer;
    private TireChangerWheelRepairData? shownOffer;

    public UiLabel? PriceLabel { get; set; }

    public UiLabel? ConditionLabel { get; set; }

    public UiSprite? ConditionBar { get; set; }

    public SceneObject? NoWheelsLabel { get; set; }

    public SceneObject? RepairButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue("entity", out var value) ? value as EntityController : null;
        if (entity is null)
        {
            Log.Error(MissingEntityMessage);
            return;
        }
        if (RepairButton is not null) UiEventListener.Get(RepairButton).Click += _ => Repair();
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Close();
        changer = entity.GetLogicComponent<TireChangerLogicComponent>();
        Refresh();
    }

    public WheelRepairResult Repair()
    {
        // A missing changer is reported like an empty one. The refresh that follows runs for
        // refusals too.
        var result = changer?.RepairWheel() ?? WheelRepairResult.HasNoWheelInPlacer;
        Refresh();
        return result;
    }

    public void Refresh()
    {
        var offer = changer?.GetWheelRepairData();
        shownOffer = offer;
        NoWheelsLabel?.SetActive(offer is null);
        PriceLabel?.SceneObject.SetActive(offer is not null);
        ConditionLabel?.SceneObject.SetActive(offer is not null);
        ConditionBar?.SceneObject.SetActive(offer is not null);
        // A null offer does not match the pattern, so an empty changer hides the button as well.
        RepairButton?.SetActive(offer is { Condition: < FullCondition });
        if (offer is not { } shown) return;
        if (PriceLabel is not null) PriceLabel.Text = shown.Price.ToString(CultureInfo.InvariantCulture);
        if (ConditionLabel is not null) ConditionLabel.Text = ServiceWidgetTexts.Percent(shown.Condition);
        if (ConditionBar is not null) ConditionBar.FillAmount = shown.Condition;
    }

    // A wheel dropped on or lifted off while the dialog is open changes the offer.
    protected override void OnTick(float deltaTime)
    {
        // Equals accepts null on either side, so a wheel arriving on an empty changer or leaving
        // it counts as a change.
        if (changer is not null && !Equals(changer.GetWheelRepairData(), shownOffer)) Refresh();
    }

    private void Close()
    {
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
