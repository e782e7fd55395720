/*
 * Runs the player's inventory screen from one panel reused between openings. OnInit builds the
 * lasting parts: figure, grids, tooltip, inbox block and button handlers. OnSetData decides for
 * each opening whether the right side shows the inbox or a custom block named in the parameters,
 * and SetMode switches between the two. Opening also points the slot views' static drag and
 * quick-move members at this panel. Hiding and releasing both go through CloseCleanup, which
 * resets the interaction, gives up the quick-move target and destroys the custom block.
 */
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// The inventory screen: the bag, pockets and quick slots, what the player wears on the figure, the selected
/// item's buttons, and on the right the inbox or the block of whatever was opened (a box, a station).
/// The same panel is shown again at each opening; a custom block lives from its opening to the next hide.
/// </summary>
public sealed class UiPlayerInventoryPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string TemplateName = "PlayerInventoryInteractionPanel";
    /// <summary>
    /// The value under this key is the name of the template to instantiate; the key's mere presence
    /// selects the custom mode in OnSetData.
    /// </summary>
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string InventoryParameter = "inventory";
    public const string PanelButtonsStateParameter = "panel_buttons_state";
    public const string TooltipTemplate = "ItemHolderTooltip";
    public const string PreviewTemplate = "UiPlayerView";
    public const string NotDestroyedMessage = "Child Panel Widget of Inventory Panel wasnt destroyed last time";
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";
    public const string InboxViewName = "inbox_panel";
    public const string DefaultViewName = "default_view";

    private ItemHolderTooltip? tooltip;
    private PlayerInboxPanel? inboxPanel;
    private UiBaseWidgetView? customPanel;
    /// <summary>
    /// Set and cleared together with customPanel; null when the block was opened without an
    /// inventory, in which case quick moves stay within the player's own set.
    /// </summary>
    private Inventory? customInventory;
    private CustomPanelViewData? customViewData;
    private readonly ScreenToggleKeys closeKeys = new(Key.Tab, Key.I);
    /// <summary>
    /// One delegate is kept for the panel's life because CloseCleanup compares by reference;
    /// converting the method again would give a different object and the comparison would fail.
    /// </summary>
    private readonly Func<InventorySlot, IInventory?> quickMoveTarget;

    public UiPlayerInventoryPanel() => quickMoveTarget = QuickMoveTargetOf;

    /// <summary>The dressed figure, made at the first opening and kept while the game runs.</summary>
    public static HumanCharacterVisualsController? CharacterPreview { get; set; }

    public SceneObject? RightPanelPlacer { get; set; }

    public InventorySlotsPanel? BackpackInventoryPanel { get; set; }

    public InventorySlotsPanel? PocketsInventoryPanel { get; set; }

    public InventorySlotsPanel? QuickSlotsInventoryPanel { get; set; }

    public UiSelectedItemHolderInfoWidget? SelectedItemHolderWidget { get; set; }

    public UiPlayerInventoryStatsView? StatsView { get; set; }

    public UiPlayerEquipmentWidgetView? EquipmentWidget { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? SplitSlotToggleButton { get; set; }

    public UiSprite? SplitToggleIcon { get; set; }

    public SceneObject? OpenBigItemsInboxButton { get; set; }

    /// <summary>Shows the notices posted while the screen hides the HUD's own notice strip.</summary>
    public UiNotificationWidget? NotificationWidget { get; set; }

    public UiPlayerInventoryModeSelectorView? ModeSelector { get; set; }

    public UiPlayerInventoryRightButtonBlockWidget? RightButtonBlock { get; set; }

    /// <summary>What the craft button does after the screen closed; set by whoever opens the screen.</summary>
    public Action? OpenCraft { get; set; }

    public UiItemHolderDragObject? DragObject { get; set; }

    public PlayerInventoryPanelMode Mode { get; private set; }

    public UiBaseWidgetView? CustomPanel => customPanel;

    public PlayerInboxPanel? InboxPanel => inboxPanel;

    public ItemHolderTooltip? Tooltip => tooltip;

    /// <summary>The stored setting "split_slot_items"; none (tests, tools) keeps the transfer's own default.</summary>
    public static Func<Core.Settings.GameSettingsStore?> Settings { get; set; } =
        static () => Core.Startup.GameManager.Instance?.DataManager?.GameResources?.SettingsStore;

    protected override void OnInit(UiParams? parameters)
    {
        // Comes first because EquipmentWidget reads CharacterPreview in its own Init. The figure
        // is static and may have been destroyed since it was made, so a non-null reference alone
        // is not enough.
        if (CharacterPreview is null || CharacterPreview.IsDestroyed) CreatePreview();
        var player = PlayerItemsLink.Inventory;
        BackpackInventoryPanel?.Init(this, GridParameters(player?.Backpack.Bag));
        PocketsInventoryPanel?.Init(this, GridParameters(player?.Pockets.Inventory));
        QuickSlotsInventoryPanel?.Init(this, GridParameters(player?.QuickSlots.Inventory));
        StatsView?.Init(this);
        SelectedItemHolderWidget?.Init(this);
        if (CloseWindowButton is not null) UiEventListener.Get(CloseWindowButton).Click += _ => Hide();
        if (SplitSlotToggleButton is not null) UiEventListener.Get(SplitSlotToggleButton).Click += _ => ToggleSplitMode();
        if (OpenBigItemsInboxButton is not null) UiEventListener.Get(OpenBigItemsInboxButton).Click += _ => OpenBigItemsInbox();
        tooltip = UiTemplates.InstantiateView<ItemHolderTooltip>(TooltipTemplate, Root);
        if (tooltip is not null)
        {
            tooltip.Init(this);
            tooltip.Root.SetActive(false);
        }
        inboxPanel = UiTemplates.InstantiateView<PlayerInboxPanel>(PlayerInboxPanel.TemplateName, RightPanelPlacer ?? Root);
        inboxPanel?.Init(this);
        ModeSelector?.Init(this);
        ModeSelector?.Bind(this);
        if (RightButtonBlock is not null)
        {
            // The handler reads OpenCraft when it is clicked, so the opener may set it after this
            // Init.
            RightButtonBlock.OpenCraft = () =>
            {
                Hide();
                OpenCraft?.Invoke();
            };
            RightButtonBlock.OpenInventory = () =>
            {
                // The mode changes before the refresh, because the selector reads the title and
                // the next block's icon from the current Mode.
                SetMode(PlayerInventoryPanelMode.Inbox);
                ModeSelector?.Refresh();
            };
            RightButtonBlock.Init(this);
        }
        UiEventBus.Instance.Subscribe(UiEventType.ShowTooltip, this);
        EquipmentWidget?.Init(this);
        NotificationWidget?.Init(this);
        SetMode(PlayerInventoryPanelMode.Inbox);
        RefreshSplitToggle();
        // This subscription and the tooltip one last until OnRelease, so both also deliver while
        // the panel is hidden; OnEvent therefore checks IsShown.
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
        // The tooltip, the inbox and the slot views were made after the scheme was first applied.
        ApplyColorSchemes();
    }

    protected override void OnSetData(UiParams? parameters)
    {
        if (parameters is not null && parameters.TryGetValue(CustomPanelParameter, out var name))
        {
            // The block has to exist before SetMode, which shows customPanel and hides the inbox.
            CreateCustomPanel(name as string, parameters);
            SetMode(PlayerInventoryPanelMode.CustomPanel);
            // The mode selector takes the custom block's title and icon from here, so it is filled
            // before the selector is shown. Missing data, or data of another type, falls back to
            // the "default_view" entry.
            customViewData = parameters.TryGetValue(CustomViewDataParameter, out var data) && data is CustomPanelViewData given ? given : ViewData(DefaultViewName);
        }
        else SetMode(PlayerInventoryPanelMode.Inbox);
        ModeSelector?.Show();
        EquipmentWidget?.Show();
        // These members are static and shared by the slot views of other screens too, so each
        // opening claims them again for this panel.
        ItemHolderSlotViewController.InteractionController.DragObject = DragObject;
        ItemHolderSlotViewController.QuickMoveTarget = quickMoveTarget;
        CharacterPreview?.SceneObject.SetActive(true);
        closeKeys.MarkShown();
        Log.Info("Inventory screen opened (" + Mode + ")");
    }

    protected override void OnShow()
    {
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
        NotificationWidget?.Show();
        BackpackInventoryPanel?.Show();
        PocketsInventoryPanel?.Show();
        QuickSlotsInventoryPanel?.Show();
    }

    protected override void OnHide()
    {
        CloseCleanup();
        CharacterPreview?.SceneObject.SetActive(false);
    }

    protected override void OnTick(float deltaTime)
    {
        ItemHolderSlotViewController.InteractionController.Tick(deltaTime);
        // Escape is the display manager's: it closes only the top view, so a dialog over the screen goes first.
        if (closeKeys.WentDown()) Hide();
    }

    protected override void OnRelease()
    {
        CloseCleanup();
        UiEventBus.Instance.Unsubscribe(UiEventType.ShowTooltip, this);
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
    }

    public override void OnUiEvent(UiEvent uiEvent)
    {
        // Showing and hiding a tooltip arrive under the same event type and are told apart by
        // name; other event types go to the base class.
        if (uiEvent.Type != UiEventType.ShowTooltip)
        {
            base.OnUiEvent(uiEvent);
            return;
        }
        if (tooltip is null) return;
        if (uiEvent.Name == SlotTooltips.HideItemHolderTooltip)
        {
            tooltip.Hide();
            return;
        }
        if (uiEvent.Name != SlotTooltips.ShowItemHolderTooltip || uiEvent.Payload is not UiParams payload) return;
        // Content and position are each applied only if the payload has them, and both before
        // Show, so the tooltip does not appear with the previous item or place.
        if (payload.TryGetValue(SlotTooltips.ItemHolderKey, out var holder)) tooltip.SetContent(UiTooltipType.ItemHolderTooltip, holder);
        if (payload.TryGetValue(SlotTooltips.ParentLocalCornersKey, out var at) && at is System.Numerics.Vector3 position) tooltip.PlaceAt(position);
        tooltip.Show();
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.NotificationEvents && message.Payload is HudNotificationData notice && IsShown())
        {
            // The amount goes in front when there is one: "+5" and "Wood" read "+5 Wood", while an
            // empty amount leaves just "Wood".
            NotificationWidget?.ShowText(string.IsNullOrEmpty(notice.AmountText) ? notice.Text : notice.AmountText + " " + notice.Text);
            return;
        }
        if (message.Topic == Topic.ShopEvents && message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough && IsShown())
            Player.Ui.PlayerUiPanels.ShowDialog(NotEnoughMoneyDialog, null);
    }

    /// <summary>
    /// Only visibility changes here: a custom block that is switched away from is hidden, not
    /// destroyed, so the player can return to it. The mode selector is not refreshed, so callers do
    /// that themselves.
    /// </summary>
    public void SetMode(PlayerInventoryPanelMode mode)
    {
        Mode = mode;
        if (mode == PlayerInventoryPanelMode.CustomPanel)
        {
            inboxPanel?.Hide();
            customPanel?.Show();
        }
        else
        {
            inboxPanel?.Show();
            customPanel?.Hide();
        }
        OpenBigItemsInboxButton?.SetActive(mode == PlayerInventoryPanelMode.Inbox);
    }

    /// <summary>The block the mode button switches to: the custom one from the inbox when there is one, else the inbox.</summary>
    public PlayerInventoryPanelMode GetNextMode() =>
        Mode == PlayerInventoryPanelMode.Inbox && customPanel is not null ? PlayerInventoryPanelMode.CustomPanel : PlayerInventoryPanelMode.Inbox;

    /// <summary>
    /// The custom data was captured at opening, while the inbox entry is looked up by name on each
    /// call. Null means no data, which the selector shows as an empty title and no icon.
    /// </summary>
    public CustomPanelViewData? GetViewData(PlayerInventoryPanelMode mode) =>
        mode == PlayerInventoryPanelMode.CustomPanel ? customViewData : ViewData(InboxViewName);

    /// <summary>The big items cannot come into the bag: this screen closes and theirs opens.</summary>
    public void OpenBigItemsInbox()
    {
        Hide();
        DisplayManager.Instance?.ShowPanel(UiPlayerBigItemsInboxPanel.TemplateName, null);
    }

    public void ToggleSplitMode()
    {
        // Without a settings store there is nowhere to keep the choice, so the click changes
        // nothing.
        if (Settings() is not { } store) return;
        store.Current.Control.SplitSlotItems = !store.Current.Control.SplitSlotItems;
        store.Save();
        RefreshSplitToggle();
    }

    private void RefreshSplitToggle()
    {
        if (SplitToggleIcon is null) return;
        // With no store the icon shows splitting as on.
        bool on = Settings()?.Current.Control.SplitSlotItems ?? true;
        SplitToggleIcon.Color = on ? SlotStyle.SplitOn : SlotStyle.SplitOff;
    }

    private void CreateCustomPanel(string? template, UiParams parameters)
    {
        // CloseCleanup normally destroys the block at each hide, so one still present here is
        // logged and released before its reference is overwritten.
        if (customPanel is not null)
        {
            Log.Error(NotDestroyedMessage);
            DestroyCustomPanel();
        }
        // A null template or a failed instantiation leaves customPanel null, and GetNextMode then
        // offers only the inbox.
        if (template is null) return;
        customPanel = UiTemplates.InstantiateView<UiBaseWidgetView>(template, RightPanelPlacer ?? Root);
        if (customPanel is null) return;
        customPanel.Init(this, parameters);
        customInventory = parameters.TryGetValue(InventoryParameter, out var box) ? box as Inventory : null;
        // The block was instantiated after the last colour pass, so the schemes are applied again
        // before it is shown.
        ApplyColorSchemes();
        customPanel.Show();
    }

    private void DestroyCustomPanel()
    {
        if (customPanel is null) return;
        customPanel.Release();
        customPanel = null;
        customInventory = null;
        ApplyColorSchemes();
    }

    /// <summary>
    /// Runs from both OnHide and OnRelease, so a panel that is hidden and then released comes
    /// through twice. Each step must therefore tolerate repetition: the second pass finds no custom
    /// block, and a quick-move target that is no longer this panel's.
    /// </summary>
    private void CloseCleanup()
    {
        ItemHolderSlotViewController.InteractionController.Reset();
        // The target is cleared only while it is still this panel's own, so one set by another
        // screen in the meantime survives.
        if (ReferenceEquals(ItemHolderSlotViewController.QuickMoveTarget, quickMoveTarget)) ItemHolderSlotViewController.QuickMoveTarget = null;
        // The selected quick slot is what the hands hold: it stays selected.
        var quick = PlayerItemsLink.Inventory?.QuickSlots.Inventory;
        if (InventorySlot.GetSelectedSlot() is { } selected && !ReferenceEquals(selected.Inventory, quick)) selected.SetSelected(false);
        EquipmentWidget?.Hide();
        NotificationWidget?.Hide();
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
        DestroyCustomPanel();
    }

    /// <summary>Shift+click: the right-hand block and the player's set trade stacks; pockets and bag trade with the quick slots.</summary>
    private IInventory? QuickMoveTargetOf(InventorySlot slot)
    {
        // With a box shown, a stack from bag, pockets or quick slots goes to the box, and one from
        // the box goes to the player's set as a whole. With the inbox shown, quick slots send to
        // the pockets, and bag and pockets send to the quick slots. A null result means there is
        // no target.
        if (PlayerItemsLink.Inventory is not { } player) return null;
        var owner = slot.Inventory;
        bool ownSet = ReferenceEquals(owner, player.Backpack.Bag) || ReferenceEquals(owner, player.Pockets.Inventory) || ReferenceEquals(owner, player.QuickSlots.Inventory);
        if (!ownSet) return owner is null ? null : player;
        // The mode is checked as well as the inventory, so a box hidden behind the inbox receives
        // nothing.
        if (Mode == PlayerInventoryPanelMode.CustomPanel && customInventory is not null) return customInventory;
        return ReferenceEquals(owner, player.QuickSlots.Inventory) ? player.Pockets.Inventory : player.QuickSlots.Inventory;
    }

    private void CreatePreview()
    {
        // Made without a parent, unlike the tooltip and the inbox, so the figure does not hang
        // under this panel's root.
        CharacterPreview = UiTemplates.InstantiateView<HumanCharacterVisualsController>(PreviewTemplate, null);
        if (CharacterPreview is null) return;
        // The appearance is handed over before InitPreview; it is null when there is no current
        // player entity.
        CharacterPreview.Appearance = Player.PlayerGlobalEntityLink.Current?.Model.Appearance;
        CharacterPreview.InitPreview();
        // The figure stays inactive until OnSetData turns it on, and OnHide turns it off again.
        CharacterPreview.SceneObject.SetActive(false);
    }

    /// <summary>
    /// An unknown name gives null rather than an exception.
    /// </summary>
    private static CustomPanelViewData? ViewData(string name) => GameDataModel.CustomPanelViews.GetValueOrDefault(name);

    /// <summary>
    /// Without an inventory the key is left out altogether, so the grid gets empty parameters
    /// rather than a null entry.
    /// </summary>
    private static UiParams GridParameters(Inventory? inventory) =>
        inventory is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, inventory);
}
