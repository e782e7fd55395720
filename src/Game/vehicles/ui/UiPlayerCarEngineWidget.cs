/*
 * Shows an engine's condition and lets the player spend the repair kit lying in its slot.
 * SetEngine supplies the engine and binds the slot view; OnShow then listens to that slot until
 * the widget is hidden or released. Refresh redraws everything from the engine, and is called by
 * slot events, by a timer in OnTick and after Repair. No condition is stored here.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The engine under the bonnet: its condition, the slot a repair kit goes in and what the kit would bring it to.</summary>
public sealed class UiPlayerCarEngineWidget : UiBaseWidgetView, IModelViewEventListener
{
    /// <summary>
    /// The slot listener reports only the slot, so wear on the engine itself shows up through this
    /// timer, at most about a second late.
    /// </summary>
    public const float RefreshSeconds = 1f;

    private IVehicleEngineRepair? engine;
    /// <summary>
    /// True between AddListener and RemoveListener; it keeps a repeated OnShow from adding the
    /// widget twice and lets OnHide and OnRelease both call StopListening.
    /// </summary>
    private bool listening;
    private float untilRefresh;

    public ItemHolderSlotViewController? _repairSlotViewController { get; set; }
    public UiSprite? _engineConditionSprite { get; set; }
    public UiSprite? _repairEngineConditionSprite { get; set; }
    public UiBackgroundAndLabelButton? _repairButton { get; set; }

    protected override void OnPostInit()
    {
        _repairSlotViewController?.Init(this);
        if (_engineConditionSprite is not null) _engineConditionSprite.FillAmount = 1f;
        if (_repairEngineConditionSprite is not null) _repairEngineConditionSprite.FillAmount = 0f;
        HudButtons.OnClick(_repairButton?.GetSceneObject(), Repair);
    }

    /// <summary>
    /// Call it while hidden and before showing: OnShow listens only if an engine is set, and
    /// StopListening removes the listener from whichever engine is current.
    /// </summary>
    public void SetEngine(IVehicleEngineRepair? carEngine)
    {
        engine = carEngine;
        if (engine is not null) _repairSlotViewController?.BindSlot(engine.GetRepairSlot());
        Refresh();
    }

    protected override void OnShow()
    {
        _repairSlotViewController?.Show();
        if (engine is null || listening) return;
        engine.GetRepairSlot().AddListener(this);
        listening = true;
        Refresh();
    }

    protected override void OnHide() => StopListening();

    protected override void OnRelease() => StopListening();

    private void StopListening()
    {
        if (!listening) return;
        engine?.GetRepairSlot().RemoveListener(this);
        listening = false;
    }

    protected override void OnTick(float deltaTime)
    {
        // Starts at zero, so the first tick refreshes at once; after that, ticks of 0.25 s refresh
        // on every fourth.
        untilRefresh -= deltaTime;
        if (untilRefresh > 0f) return;
        untilRefresh = RefreshSeconds;
        Refresh();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => Refresh();

    public void Repair()
    {
        if (engine is null) return;
        float before = engine.GetCondition();
        engine.RepairWithKit();
        // RepairWithKit returns nothing used here, so a changed condition is the sign that a
        // repair took place.
        if (engine.GetCondition() != before)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Engine of \"{0}\" repaired to {1:0.00}", CarNames.Of(engine.Owner), engine.GetCondition()));
        Refresh();
    }

    public void Refresh()
    {
        if (engine is null)
        {
            _repairButton?.GetSceneObject().SetActive(false);
            return;
        }
        if (_engineConditionSprite is not null) _engineConditionSprite.FillAmount = engine.GetCondition();
        float repaired = engine.GetRepairedCondition();
        // A repaired condition of zero or less means there is nothing to repair with, and both the
        // button and the preview bar are hidden.
        bool canRepair = repaired > 0f;
        _repairButton?.GetSceneObject().SetActive(canRepair);
        if (_repairEngineConditionSprite is not null)
        {
            _repairEngineConditionSprite.SceneObject.SetActive(canRepair);
            if (canRepair) _repairEngineConditionSprite.FillAmount = repaired;
        }
    }
}
