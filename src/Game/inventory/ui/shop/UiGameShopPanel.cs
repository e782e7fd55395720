/*
 * Runs the shop screen: category tabs, their pages of packs, the detail card, the balance and the
 * outcome of a purchase. OnInit builds every page up front from the game data, and SelectTab then
 * just switches which one is active. A slot click opens the detail card, whose buy action comes
 * back to OnBuyClicked and on to the purchase service. While the panel is shown it listens on
 * ShopEvents to keep the balance current.
 */
using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Shop;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>
/// The offline in-game shop: a tab per category with its packs, the selected pack's details, and a button that
/// grants money for free, since no real money is ever charged.
/// </summary>
public sealed class UiGameShopPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string TemplateName = "IngameShopPanel";
    public const string PageTemplateName = "SlideScreenView";
    public const string ShopItemNotFoundMessage = "Shop Item not found: ";
    public const string EnabledColorKey = "button_toggle_enabled_color";
    public const string DisabledColorKey = "button_toggle_disabled_color";
    public const string InShopNotEnoughMoneyDialog = "InShopNotEnoughMoneyDialog";
    public const string PackItems = ShopCategories.PackItems;
    public const string OtherItems = ShopCategories.OtherItems;
    // The pages' grid is centred; this lowers it to where the first row meets the tabs.
    private const float PageCentreY = -192f;

    /// <summary>
    /// BuildCategoryTabs pairs these with the tab buttons by index, so the order must match the
    /// button array there.
    /// </summary>
    public static readonly string[] Categories = ShopCategories.All;

    /// <summary>
    /// From a tab's button to its page. BuildCategoryPage fills this and tabsByCategory together,
    /// so a tab found in one is in the other.
    /// </summary>
    private readonly Dictionary<SceneObject, SceneObject> pages = new();
    private readonly Dictionary<string, SceneObject> tabsByCategory = new(StringComparer.Ordinal);
    private readonly List<ShopSlotView> slots = new();
    private Color enabledColor;
    private Color disabledColor;

    public UiBaseWidgetView? SoftCurrencyView { get; set; }

    public UiLabel? MoneyBalanceLabel { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? InboxButton { get; set; }

    public SceneObject? OfflineMoneyButton { get; set; }

    public SceneObject? CategoriesRoot { get; set; }

    public SceneObject? PacksCategoryButton { get; set; }

    public SceneObject? ConstructionCategoryButton { get; set; }

    public SceneObject? FurnitureCategoryButton { get; set; }

    public SceneObject? WeaponsAndToolsCategoryButton { get; set; }

    public SceneObject? TechCategoryButton { get; set; }

    public SceneObject? OtherCategoryButton { get; set; }

    public UiShopSelectedItemView? SelectedItemView { get; private set; }

    public ShopManager? Manager { get; private set; }

    /// <summary>The page now shown: the first tab's when the shop opens.</summary>
    public string? SelectedCategory { get; private set; }

    public IReadOnlyList<ShopSlotView> Slots => slots;

    /// <summary>
    /// The order counts: the colours are read before SelectTab paints the tabs, and the pages must
    /// exist before it can choose one.
    /// </summary>
    protected override void OnInit(UiParams? parameters)
    {
        Manager = ShopManager.Instance;
        enabledColor = ColorSchemeManager.GetColor(EnabledColorKey);
        disabledColor = ColorSchemeManager.GetColor(DisabledColorKey);
        SoftCurrencyView?.Init(this);
        CreateSelectedItemView();
        BuildCategoryTabs();
        Listen(CloseWindowButton, Hide);
        Listen(InboxButton, OpenInbox);
        Listen(OfflineMoneyButton, () => Manager?.MoneyTopUp?.TopUp());
        // The detail view, pages and slots came after the panel's colours were applied.
        foreach (var setter in Root.GetComponentsInChildren<UiColorSchemeSetter>(includeInactive: true)) setter.Apply();
        SelectTab(FirstTab);
    }

    protected override void OnShow()
    {
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
        // Balance changes are not heard while the panel is hidden, so the current figure is read
        // afresh on each show.
        ShowMoney(HudLinks.Wallets?.Money ?? 0);
    }

    protected override void OnHide() => EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);

    /// <summary>
    /// Covers a panel released without being hidden first, which would otherwise stay on the bus.
    /// </summary>
    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name != MessageNames.ShopEvents.MoneyAmountChanged) return;
        // A boxed int does not match a long pattern, so both payload types are tested.
        if (message.Payload is long amount) ShowMoney(amount);
        else if (message.Payload is int small) ShowMoney(small);
    }

    /// <summary>
    /// Activates the page of the given button and deactivates the others. A null or unknown button
    /// leaves every page hidden and SelectedCategory null.
    /// </summary>
    public void SelectTab(SceneObject? button)
    {
        SelectedCategory = null;
        foreach (var (tab, page) in pages)
        {
            bool selected = ReferenceEquals(tab, button);
            page.SetActive(selected);
            if (tab.FindChild("Background")?.GetComponent<UiSprite>() is { } background) background.Color = selected ? enabledColor : disabledColor;
            if (selected) SelectedCategory = CategoryOf(tab);
        }
    }

    public void SelectCategory(string category)
    {
        // An unknown category, or one whose page was not built, leaves the current tab as it is.
        if (tabsByCategory.TryGetValue(category, out var button)) SelectTab(button);
    }

    /// <summary>Back to the first page, as the shop opens.</summary>
    public void ResetTabs()
    {
        SelectedItemView?.CloseIfShown();
        SelectTab(FirstTab);
    }

    private SceneObject? FirstTab => PacksCategoryButton;

    public void ShowOtherItemsTab()
    {
        // The detail card lies over the pages, so it is closed first or it would cover the tab
        // being shown.
        SelectedItemView?.CloseIfShown();
        SelectCategory(OtherItems);
    }

    public void OnSlotClicked(ShopSlotView slot)
    {
        if (slot.Item is not null) SelectedItemView?.Open(slot.Item);
    }

    /// <summary>
    /// Has three outcomes: bought, refused though affordable, and refused for lack of money. The
    /// last two are told apart by asking CanAfford after TryBuy has failed.
    /// </summary>
    public void OnBuyClicked(ShopItem item, int amount)
    {
        var purchases = Manager?.GetPurchaseService();
        if (purchases?.TryBuy(item, amount) == true)
        {
            SelectedItemView?.ShowBoughtMessage();
            return;
        }
        // Still affordable after a refusal: the purchase could not be saved and was undone.
        if (purchases?.CanAfford(item, amount) == true)
        {
            PlayerUiPanels.ShowDialog(WorldSaveController.WriteFileErrorDialog, null);
            return;
        }
        // The dialog gets this panel so that it can act on the shop it was opened from.
        if (PlayerUiPanels.ShowDialog(InShopNotEnoughMoneyDialog, null) is UiInShopNotEnoughMoneyDialogView dialog) dialog.ShopPanel = this;
    }

    private void CreateSelectedItemView()
    {
        var view = UiTemplates.InstantiateView<UiShopSelectedItemView>(UiShopSelectedItemView.TemplateName, Root);
        // Without the template SelectedItemView stays null, and its users here skip it through
        // null-conditional calls.
        if (view is null) return;
        SelectedItemView = view;
        view.SceneObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        view.Init(this);
        view.OnBuyClickedAction += OnBuyClicked;
        // Initialised but hidden until OnSlotClicked opens it with an item.
        view.Hide();
    }

    private void BuildCategoryTabs()
    {
        // Same order as Categories: index 0 is the packs tab in both. A missing button skips its
        // category's page; a category added without a button here would run past the array.
        var buttons = new[] { PacksCategoryButton, ConstructionCategoryButton, FurnitureCategoryButton, WeaponsAndToolsCategoryButton, TechCategoryButton, OtherCategoryButton };
        for (int i = 0; i < Categories.Length; i++)
        {
            if (buttons[i] is { } button) BuildCategoryPage(Categories[i], button);
        }
    }

    private void BuildCategoryPage(string category, SceneObject button)
    {
        var page = UiTemplates.InstantiateChild(PageTemplateName, CategoriesRoot ?? Root);
        if (page is null) return;
        page.Name = PageTemplateName + "_" + category;
        page.Transform.LocalPosition = new System.Numerics.Vector3(0f, PageCentreY, 0f);
        var slide = page.GetComponent<UiSlideScreenView>();
        // The slide view is initialised before slots are added, and its page selector is refreshed
        // after the last one, when the number of slots is known.
        slide?.Initialize();
        // A category without products gets an empty page, so its tab still works.
        foreach (string name in GameDataModel.MoneyShopProducts.GetValueOrDefault(category) ?? new List<string>())
        {
            if (!GameDataModel.ShopItems.TryGetValue(name, out var item))
            {
                // One unknown product name is logged and skipped; the rest of the page is still
                // built.
                Log.Error(ShopItemNotFoundMessage + name);
                continue;
            }
            AddShopSlot(page, slide, item);
        }
        slide?.RefreshPageSelector();
        pages[button] = page;
        tabsByCategory[category] = button;
        Listen(button, () => SelectTab(button));
    }

    private void AddShopSlot(SceneObject page, UiSlideScreenView? slide, ShopItem item)
    {
        var slotObject = UiTemplates.InstantiateChild(ShopSlotView.TemplateName, page);
        var slot = slotObject?.GetComponent<ShopSlotView>();
        if (slotObject is null || slot is null) return;
        slot.SetItem(item);
        slide?.AddItem(slotObject);
        slot.OnSlotBuyClicked += OnSlotClicked;
        slots.Add(slot);
    }

    /// <summary>
    /// The shop hides before the inventory panel opens. The null-conditional chain means that with
    /// no player view or component, the shop just closes.
    /// </summary>
    private void OpenInbox()
    {
        Hide();
        Coastborne.Game.World.Items.WorldPlayer.View?.GetComponent<PlayerViewUiComponent>()?.OpenInventoryInteractionPanel(null);
    }

    /// <summary>
    /// Reverse lookup by reference over the few tabs; null when the button belongs to none of them.
    /// </summary>
    private string? CategoryOf(SceneObject tab)
    {
        foreach (var (category, button) in tabsByCategory)
        {
            if (ReferenceEquals(button, tab)) return category;
        }
        return null;
    }

    private void ShowMoney(long amount)
    {
        if (MoneyBalanceLabel is not null) MoneyBalanceLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    private static void Listen(SceneObject? target, Action action)
    {
        if (target is not null) UiEventListener.Get(target).Click += _ => action();
    }
}
