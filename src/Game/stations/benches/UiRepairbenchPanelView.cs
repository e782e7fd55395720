/*
 * Shows the state of one repairbench and passes the player's tap on to it. OnInit takes the
 * bench's entity from the parameters, keeps its repairing component, its logic component and its
 * destination inventory, and subscribes to the repairing component's events. From then on Refresh
 * is the one place that redraws the block: it runs on set-up, on show, on the component's update
 * event, and on a tick that finds the button's state out of date. OnRelease ends the subscription
 * made in OnInit.
 */
using System.Globalization;
using System.Text;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Repairing;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Benches;

/// <summary>
/// The repairbench's block in the inventory screen: the worn item's slot, what mending it costs, its condition, the
/// repair button and the slot the mended item goes to.
/// </summary>
public sealed class UiRepairbenchPanelView : UiBaseWidgetView, IModelViewEventListener
{
    public const string TemplateName = RepairbenchComponent.PanelTemplate;
    public const string PutItemTextKey = "ui-put_item_to_repair";
    public const int MaxResourceLines = 6;

    /// <summary>
    /// Reused between refreshes to build the ingredient text, so it has to be cleared before each
    /// fill.
    /// </summary>
    private readonly StringBuilder text = new();
    private ItemRepairingComponent? repairing;
    private RepairbenchComponent? bench;
    /// <summary>
    /// Kept from OnInit because the repair button depends on the first slot of this inventory being
    /// empty; null when the entity has no such inventory, and then repair stays disallowed.
    /// </summary>
    private Inventory.Inventory? destination;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public InventorySlotsPanel? SourceInventorySlotPanel { get; set; }

    public UiLabel? RecipeTitle { get; set; }

    public UiLabel? ResourcesLabel { get; set; }

    public UiSprite? ConditionProgressBar { get; set; }

    public UiLabel? ConditionPercentLabel { get; set; }

    public UiBackgroundAndLabelButton? StartRepairButton { get; set; }

    /// <summary>An item to mend and a free slot for it: the mended item must not replace what lies there.</summary>
    public bool RepairAllowed { get; private set; }

    /// <summary>
    /// Without an entity in the parameters the fields stay null and the null-conditional calls
    /// below turn into no-ops: the panel then shows the "put an item" text with a disabled button.
    /// </summary>
    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(StationPanels.EntityParameter, out var value) ? value as EntityController : null;
        repairing = entity?.GetLogicComponent<ItemRepairingComponent>();
        bench = entity?.GetLogicComponent<RepairbenchComponent>();
        repairing?.AddListener(this);
        var inventories = entity?.GetDataComponent<InventoryDataComponent>();
        destination = inventories?.GetInventory(DestinationInventoryLogicComponent.DestinationInventoryName);
        DestinationInventorySlotsPanel?.Init(this, Slots(destination));
        SourceInventorySlotPanel?.Init(this, Slots(inventories?.GetInventory(ConversionLogicComponent.SourceInventoryName)));
        // The handler reads the bench field when clicked, and a missing bench makes the click do
        // nothing. It does not test RepairAllowed itself; Refresh keeps the button enabled or
        // disabled instead.
        if (StartRepairButton is not null) HudButtons.OnClick(StartRepairButton.GetSceneObject(), () => bench?.Repair());
        // The listener is already added here, so an update event raised by this call reaches the
        // panel. Refresh follows in any case, so the first drawing does not depend on that event.
        repairing?.RefreshItemToRepair();
        Refresh();
        Log.Info(string.Format(CultureInfo.InvariantCulture, UiStationPanelView.PanelShownFormat, TemplateName, entity?.TemplateName ?? string.Empty));
    }

    protected override void OnShow()
    {
        DestinationInventorySlotsPanel?.Show();
        SourceInventorySlotPanel?.Show();
        Refresh();
    }

    /// <summary>
    /// RepairAllowed holds the answer of the last Refresh, so comparing it with a fresh answer
    /// redraws only when the answer flips; Refresh stores the new one and the next tick is quiet
    /// again.
    /// </summary>
    protected override void OnTick(float deltaTime)
    {
        // The mended item's slot can be emptied by a drag with no event of the bench's own.
        if (RepairAllowed != CanRepair()) Refresh();
    }

    /// <summary>
    /// Pairs with AddListener in OnInit; without it the repairing component would go on calling a
    /// released panel.
    /// </summary>
    protected override void OnRelease() => repairing?.RemoveListener(this);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == ItemRepairingComponent.UPDATE_VIEW) Refresh();
    }

    private bool CanRepair() => IsRepairAllowed(repairing, destination);

    /// <summary>
    /// Both unknowns count as "no": a null component fails the comparison with true, and a null
    /// holder for slot 0 does not match the pattern. Only an existing slot whose holder is the null
    /// item lets the repair start.
    /// </summary>
    public static bool IsRepairAllowed(ItemRepairingComponent? repairing, IInventory? destination) =>
        repairing?.HasItemToRepair() == true && destination is not null && InventoryOperations.GetHolderAt(destination, 0) is { IsNull: true };

    /// <summary>
    /// The button is settled first, since the branches below can return early and would otherwise
    /// leave it in its old state.
    /// </summary>
    public void Refresh()
    {
        RepairAllowed = CanRepair();
        if (RepairAllowed) StartRepairButton?.Enable();
        else StartRepairButton?.Disable();
        var data = repairing?.Data;
        if (data is null || data.ItemHolderToRepair.IsNull)
        {
            if (RecipeTitle is not null) RecipeTitle.Text = LocalizationTable.Get(PutItemTextKey).ToUpperInvariant();
            if (ResourcesLabel is not null) ResourcesLabel.Text = string.Empty;
            ShowCondition(null);
            return;
        }
        var lines = data.CurrentReceiptCheckoutData;
        // With an item but no cost lines the method stops here, so the title, the cost text and
        // the condition keep what they last showed.
        if (lines.Count == 0) return;
        if (RecipeTitle is not null) RecipeTitle.Text = LocalizationTable.Get(data.ItemHolderToRepair.Item.Common.LocalizedName).ToUpperInvariant();
        // Six lines are still written out; a seventh makes the panel log an error and leave the
        // cost label's text untouched, while title and condition are updated as usual.
        if (lines.Count > MaxResourceLines) Log.Error("Recipe contains more than " + MaxResourceLines + " ingredients");
        else if (ResourcesLabel is not null)
        {
            text.Clear();
            UiStationPanelView.AppendCheckout(text, lines);
            ResourcesLabel.Text = text.ToString();
        }
        ShowCondition(data.ItemHolderToRepair.GetCondition().Value);
    }

    /// <summary>
    /// Null means there is no item and hides both bar and label through their alpha. Zero is a real
    /// condition and stays visible as an empty bar with "0%".
    /// </summary>
    private void ShowCondition(float? condition)
    {
        if (ConditionProgressBar is not null)
        {
            ConditionProgressBar.Alpha = condition is null ? 0f : 1f;
            ConditionProgressBar.FillAmount = condition ?? 0f;
        }
        if (ConditionPercentLabel is not null)
        {
            ConditionPercentLabel.Alpha = condition is null ? 0f : 1f;
            // The condition is a fraction and the label a whole percentage: 0.256 becomes 25.6 and
            // is shown as "26%". The invariant culture keeps the digits the same on every system.
            ConditionPercentLabel.Text = condition is { } c ? (c * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%" : string.Empty;
        }
    }

    /// <summary>
    /// A missing inventory gives empty parameters rather than a null entry under the inventory key.
    /// </summary>
    private static UiParams Slots(Inventory.Inventory? inventory) =>
        inventory is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, inventory);
}
