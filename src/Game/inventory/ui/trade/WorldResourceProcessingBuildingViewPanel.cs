/*
 * Puts a processing building's logic on screen. OnInit finds the logic through the entity in the
 * parameters, wires the buttons and pairs the recipe buttons with the recipes. Clicks change the
 * logic, and the Refresh methods then read its state back; they also run when the panel is shown
 * and when the entity announces a change, and OnTick repeats the conversion part while work is
 * running. The entity is listened to from OnInit until release, the shop topic only while the
 * panel is shown.
 */
using System.Globalization;
using System.Text;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Processing;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>
/// The processing building's screen: the Sell tab sells the priced resources that arrived, the Convert tab picks a
/// recipe, starts, pauses or resumes the paid conversion and packs the results.
/// </summary>
public sealed class WorldResourceProcessingBuildingViewPanel : UiFullScreenPanelView, IModelViewEventListener, IEventBusListener
{
    public const string TemplateName = WorldResourceProcessingBuildingViewComponent.PanelName;
    public const string RecipeButtonPrefix = "Recipe_";
    public const int MaxRecipeButtons = 4;
    public const string NotEnoughMoneyTextKey = "ui-not_enough_money";

    private readonly TimedNotice notice = new();
    private EntityController? entity;
    private WorldResourceProcessingBuildingLogicComponent? logic;
    private List<ConversionRecipe> recipes = new();

    public enum TabsState
    {
        Sell = 0,
        Convert = 1,
    }

    public TabsState Tab { get; private set; } = TabsState.Sell;

    public SceneObject? CloseButton { get; set; }

    public InventorySlotsPanel? SourceInventoryPanel { get; set; }

    public InventorySlotsPanel? DestinationInventoryPanel { get; set; }

    public UiLabel? NotificationLabel
    {
        get => notice.Label;
        set => notice.Label = value;
    }

    public SceneObject? SellTabButton { get; set; }

    public SceneObject? ConvertTabButton { get; set; }

    public SceneObject? SellTabView { get; set; }

    public SceneObject? ConvertTabView { get; set; }

    public List<SceneObject> RecipeButtons { get; } = new();

    public UiLabel? CheckoutLabel { get; set; }

    public SceneObject? ConversionControlButton { get; set; }

    public UiLabel? ConversionControlLabel { get; set; }

    public UiLabel? ConversionPriceLabel { get; set; }

    public UiLabel? SellValueLabel { get; set; }

    public SceneObject? SellButton { get; set; }

    public UiLabel? PriceListLabel { get; set; }

    public SceneObject? PackSlotOneButton { get; set; }

    public SceneObject? PackSlotTwoButton { get; set; }

    public SceneObject? PackAllSlotsButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // Without an entity, or with one that lacks this component, logic stays null; the handlers
        // below then do nothing to the building and the refreshes fall back to zero, hidden
        // buttons or no change.
        entity = parameters is not null && parameters.TryGetValue(WorldResourceProcessingBuildingViewComponent.EntityParameter, out var value) ? value as EntityController : null;
        logic = entity?.GetLogicComponent<WorldResourceProcessingBuildingLogicComponent>();
        // Lasts beyond hiding, so a hidden panel still follows the building; OnRelease removes it.
        entity?.EventSource.AddListener(this);
        SourceInventoryPanel?.Init(this, UiParams.With(InventorySlotsPanel.InventoryParameter, logic?.GetSourceInventory()!));
        DestinationInventoryPanel?.Init(this, UiParams.With(InventorySlotsPanel.InventoryParameter, logic?.GetResultInventory()!));
        Listen(CloseButton, Hide);
        Listen(SellTabButton, () => SwitchTab(TabsState.Sell));
        Listen(ConvertTabButton, () => SwitchTab(TabsState.Convert));
        Listen(SellButton, () => { logic?.SellAll(); RefreshSell(); });
        Listen(ConversionControlButton, OnConversionControl);
        // Indexes 0 and 1 are the same result slots RefreshPacking checks to show these buttons.
        Listen(PackSlotOneButton, () => { logic?.PackResultSlot(0); RefreshPacking(); });
        Listen(PackSlotTwoButton, () => { logic?.PackResultSlot(1); RefreshPacking(); });
        Listen(PackAllSlotsButton, () => { logic?.PackAllResults(); RefreshPacking(); });
        recipes = logic?.Conversion?.GetAvailableRecipes() ?? new List<ConversionRecipe>();
        // Buttons and recipes pair by index: with four buttons and two recipes, the first two
        // buttons are named and wired and the other two hidden.
        for (int i = 0; i < RecipeButtons.Count; i++)
        {
            // The click handler needs its own copy: the loop variable is shared by all the
            // handlers and would hold the button count by the time of a click.
            int index = i;
            bool shown = i < recipes.Count;
            RecipeButtons[i].SetActive(shown);
            if (!shown) continue;
            RecipeButtons[i].Name = RecipeButtonPrefix + recipes[i].TemplateName;
            if (RecipeButtons[i].FindChild("Label")?.GetComponent<UiLabel>() is { } label) label.Text = LocalizationTable.Get(recipes[i].LocalizedName);
            Listen(RecipeButtons[i], () => logic?.Conversion?.SelectRecipe(recipes[index], 1));
        }
        ShowPriceList();
    }

    protected override void OnShow()
    {
        SourceInventoryPanel?.Show();
        DestinationInventoryPanel?.Show();
        // Makes the switch on the next line a real change. Tab may still be Convert from the last
        // showing, and SwitchTab would then return before setting the two views. Each showing
        // therefore starts on the Convert tab.
        Tab = TabsState.Sell;
        SwitchTab(TabsState.Convert);
        RefreshSell();
        RefreshPacking();
        RefreshConversion();
        // Subscribed only while shown, so a refused payment elsewhere does not open the money
        // dialog through a hidden panel.
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
    }

    protected override void OnHide()
    {
        SourceInventoryPanel?.Hide();
        DestinationInventoryPanel?.Hide();
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
    }

    protected override void OnRelease()
    {
        entity?.EventSource.RemoveListener(this);
        // Repeats the unsubscribe of OnHide in case the panel is released while still shown; the
        // bus would otherwise go on calling it.
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, WorldResourceProcessingBuildingLogicComponent.INBOX_INVENTORY_CHANGED)) RefreshSell();
        else if (EntityLogicComponent.IsEvent(name, WorldResourceProcessingBuildingLogicComponent.RESULT_INVENTORY_CHANGED)) RefreshPacking();
        // Runs for every event of the entity, including the two above, because the checkout text
        // and the control button depend on more than the inventories.
        RefreshConversion();
    }

    public void OnEvent(EventBusMessage message)
    {
        // The wallets announce new amounts on this topic too, so the name is checked;
        // SoftCurrencyWallet publishes this one when a spend is refused.
        if (message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough) PlayerUiPanels.ShowDialog(Player.Ui.Dialogs.UiNotEnoughMoneyDialog.TemplateName, null);
    }

    public void SwitchTab(TabsState tab)
    {
        // Leaves the views untouched when the tab is already the current one, so Tab has to match
        // what they show.
        if (tab == Tab) return;
        Tab = tab;
        SellTabView?.SetActive(tab == TabsState.Sell);
        ConvertTabView?.SetActive(tab == TabsState.Convert);
    }

    public void ShowNotification(string text) => notice.Show(text);

    /// <summary>
    /// One button serves three actions, chosen by the state at the moment of the click: pause while
    /// working, resume while paused, and start in any other state.
    /// </summary>
    private void OnConversionControl()
    {
        if (logic is null) return;
        switch (logic.GetProcessingState())
        {
            case ConversionState.Working:
                logic.PauseProcessing();
                break;
            case ConversionState.Paused:
                logic.ResumeProcessing();
                break;
            default:
                // Money is checked before resources, so a player short of both is told only about
                // the money. Processing starts only when both checks pass.
                if (!logic.CanAffordConversion()) ShowNotification(LocalizationTable.Get(NotEnoughMoneyTextKey));
                else if (!logic.HasResourcesForConversion()) ShowNotification(LocalizationTable.Get(ConversionLogicComponent.NotEnoughResourcesTextKey));
                else logic.StartProcessing();
                break;
        }
        // The state may just have changed, so the button's label has to be read anew, for example
        // from pause to resume.
        RefreshConversion();
    }

    private void RefreshSell()
    {
        if (SellValueLabel is not null) SellValueLabel.Text = (logic?.RecalculateSellValue() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshPacking()
    {
        var result = logic?.GetResultInventory();
        // A missing holder counts as an empty slot: the null falls back to true and the negation
        // makes it false, which hides the button.
        bool first = result is not null && !(InventoryOperations.GetHolderAt(result, 0)?.IsNull ?? true);
        bool second = result is not null && !(InventoryOperations.GetHolderAt(result, 1)?.IsNull ?? true);
        PackSlotOneButton?.SetActive(first);
        PackSlotTwoButton?.SetActive(second);
        // Offered only when both slots hold something; with one filled slot, that slot's own
        // button does the same job.
        PackAllSlotsButton?.SetActive(first && second);
    }

    private void RefreshConversion()
    {
        if (logic is null) return;
        if (ConversionPriceLabel is not null) ConversionPriceLabel.Text = logic.CalculateConversionPrice().ToString(CultureInfo.InvariantCulture);
        if (ConversionControlLabel is not null)
        {
            // Names what the next click will do, not the current state, so these cases must stay
            // in step with those in OnConversionControl.
            ConversionControlLabel.Text = LocalizationTable.Get(logic.GetProcessingState() switch
            {
                ConversionState.Working => "ui-pause_processing",
                ConversionState.Paused => "ui-resume_processing",
                _ => "ui-start_processing",
            });
        }
        // All that follows builds the checkout text only.
        if (CheckoutLabel is null) return;
        var data = logic.Conversion?.ConversionData;
        var text = new StringBuilder();
        if (data?.TempRecipeTemplate is { } recipe)
        {
            // A count of 0 is raised to 1, so a chosen recipe lists what a single item needs. Each
            // line gives held and required amounts: 3 held of 5 needed reads "3/5" after the name.
            // The data came from Conversion, so it can't be null here.
            foreach (var line in logic.Conversion!.CheckoutResources(recipe, Math.Max(1, data.TempRecipeItemsCount)))
                text.Append(LocalizationTable.Get(line.Item.Common.LocalizedName)).Append(' ').Append(line.HeldAmount).Append('/').Append(line.RequiredAmount).Append('\n');
        }
        // Any state but None has a time left to show, a paused conversion included; it is written
        // in whole seconds, such as "12 s".
        if (data is not null && data.ConversionState != ConversionState.None)
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0:0} s", logic.Conversion!.GetTimeLeft()));
        CheckoutLabel.Text = text.ToString();
    }

    protected override void OnTick(float deltaTime)
    {
        notice.Tick(deltaTime);
        // The time left runs down without a click, so the text is redrawn each tick while working;
        // in other states clicks, events and showing the panel are what redraw it.
        if (logic?.GetProcessingState() == ConversionState.Working) RefreshConversion();
    }

    /// <summary>
    /// Called once, at the end of OnInit, and writes one line per item in the order the logic lists
    /// them, the localized name followed by the price.
    /// </summary>
    private void ShowPriceList()
    {
        if (PriceListLabel is null || logic is null) return;
        var text = new StringBuilder();
        foreach (var (name, price) in logic.GetItemsPriceList())
        {
            var item = Core.Data.Items.ItemCatalog.Instance.GetItem(name);
            text.Append(LocalizationTable.Get(item.Common.LocalizedName)).Append(": ").Append(price.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        PriceListLabel.Text = text.ToString();
    }

    private static void Listen(SceneObject? target, Action action)
    {
        // Buttons are optional: one that the layout did not supply is skipped.
        if (target is not null) UiEventListener.Get(target).Click += _ => action();
    }
}
