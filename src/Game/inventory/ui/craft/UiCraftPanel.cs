/*
 * Runs the craft screen: it wires the buttons, feeds the recipe list and keeps the right side in
 * step with the craft controller. OnInit takes the player, passes Init on to the child views,
 * selects the first tab and ends hidden. From then on controller messages arrive in OnEvent, which
 * either switches PanelState or refreshes the description. Showing the screen also refreshes it
 * and moves to the selected recipe's tab.
 */
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>
/// The craft screen over the player's one craft controller: recipes by category on the left, the selected recipe's
/// settings or the running craft on the right. Every button calls one controller operation; the controller's
/// messages refresh the views, also while the screen is hidden.
/// </summary>
public sealed class UiCraftPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string TemplateName = "CraftPanel";

    private readonly List<CraftCategoryButtonView> categoryButtons = new();
    /// <summary>
    /// Taken once in OnInit. While it is null the refresh methods return without touching the
    /// views.
    /// </summary>
    private CraftPlayer? player;

    public UiScrollableCraftSlotListView? ScrollableCraftSlotsView { get; set; }

    public UiBaseWidgetView? MoneyWidget { get; set; }

    public UiBaseWidgetView? XpLevelWidget { get; set; }

    public UiBaseWidgetView? XpPointsWidget { get; set; }

    public CraftDescriptionView? CraftDescriptionView { get; set; }

    public SceneObject? CraftCategoryButtonsRoot { get; set; }

    public SceneObject? CloseButton { get; set; }

    public SceneObject? OpenInventoryButton { get; set; }

    public Color CategoryActiveColor { get; set; } = Color.White;

    public Color CategoryInactiveColor { get; set; } = Color.Gray;

    /// <summary>Opens the inventory screen; the player's UI points it at its own opener.</summary>
    public Action? OpenInventory { get; set; }

    /// <summary>
    /// Read only in OnInit, so another source has to be set before the panel is initialised.
    /// </summary>
    public Func<CraftPlayer?> Player { get; set; } = CraftPlayer.Current;

    public IReadOnlyList<CraftCategoryButtonView> CategoryButtons => categoryButtons;

    public string SelectedCategory { get; private set; } = string.Empty;

    private readonly ScreenToggleKeys closeKeys = new(Key.C);

    public CraftPanelState PanelState { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (CraftCategoryButtonsRoot is not null)
        {
            var children = CraftCategoryButtonsRoot.Transform;
            for (int i = 0; i < children.ChildCount; i++)
            {
                if (children.GetChild(i).SceneObject.GetComponent<CraftCategoryButtonView>() is not { } button) continue;
                categoryButtons.Add(button);
                // The pattern variable is new in each pass, so every handler keeps its own button.
                UiEventListener.Get(button.SceneObject).Click += _ => SelectCategory(button);
            }
        }
        if (OpenInventoryButton is not null) UiEventListener.Get(OpenInventoryButton).Click += _ =>
        {
            // Hides this screen first, so that the two full-screen panels are not open together.
            Hide();
            OpenInventory?.Invoke();
        };
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Hide();
        EventBus.Instance.Subscribe(Topic.CraftControllerEvents, this);
        player = Player();
        if (player is null) Log.Warning("CraftPanel: no player; the craft screen stays empty");
        var adapter = player is null ? null : new CraftSlotsScrollAdapter(this, player.Craft, player.Level);
        // Has to come before SelectCategory below, which sends its filter to the list and so to
        // this adapter.
        ScrollableCraftSlotsView?.Init(this, adapter is null ? null : UiParams.With(UiScrollableCraftSlotListView.AdapterParameter, adapter));
        CraftDescriptionView?.Init(this);
        MoneyWidget?.Init(this);
        XpLevelWidget?.Init(this);
        XpPointsWidget?.Init(this);
        if (categoryButtons.Count > 0) SelectCategory(categoryButtons[0]);
        // Stored as the other state, so the first refresh tells the description view whichever it is.
        PanelState = CraftPanelState.CraftInProgress;
        // Needed when a craft is already running: RefreshPanelState then sees no change and
        // returns early, so this call alone puts the description view into its progress state.
        CraftDescriptionView?.SetDescriptionState(CraftPanelState.CraftInProgress);
        RefreshPanelState();
        Hide();
    }

    protected override void OnShow()
    {
        // Comes before the return below, so that the close key is prepared whether or not there is
        // a player or a running craft.
        closeKeys.MarkShown();
        // During a craft the selected tab is left as it was and the description is not refreshed
        // here.
        if (player is null || player.Craft.GetControllerState() != CraftControllerState.CraftSettings) return;
        RefreshDescription();
        SelectCategoryOfRecipe(player.Craft.GetSelectedRecipe());
    }

    protected override void OnTick(float deltaTime)
    {
        if (closeKeys.WentDown()) Hide();
    }

    /// <summary>
    /// Both ends of the panel's life unsubscribe, so that the bus does not go on calling OnEvent on
    /// a panel that is gone.
    /// </summary>
    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.CraftControllerEvents, this);

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.CraftControllerEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.CraftControllerEvents) return;
        if (message.Name == MessageNames.CraftControllerEvents.CraftControllerStateChange) RefreshPanelState();
        else if (message.Name == MessageNames.CraftControllerEvents.CraftSettingsStateChange) RefreshDescription();
    }

    /// <summary>
    /// Recolours all tabs, not just the two that change, so no earlier selection has to be
    /// remembered. The filter goes to the list last, after SelectedCategory is set.
    /// </summary>
    public void SelectCategory(CraftCategoryButtonView selected)
    {
        foreach (var button in categoryButtons) button.SetCategoryColor(button == selected ? CategoryActiveColor : CategoryInactiveColor);
        SelectedCategory = selected.Category;
        ScrollableCraftSlotsView?.SetCategoryFilter(SelectedCategory);
    }

    /// <summary>
    /// Moves to the first tab with the recipe's category. With no recipe or no such tab, the
    /// current selection stays.
    /// </summary>
    private void SelectCategoryOfRecipe(CraftRecipe? recipe)
    {
        if (recipe is null) return;
        foreach (var button in categoryButtons)
        {
            if (button.Category != recipe.GetCategory()) continue;
            SelectCategory(button);
            return;
        }
    }

    private void RefreshPanelState()
    {
        if (player is null) return;
        // Every controller state other than CraftInProgress counts as settings.
        SetPanelState(player.Craft.GetControllerState() == CraftControllerState.CraftInProgress ? CraftPanelState.CraftInProgress : CraftPanelState.CraftSettings);
    }

    private void SetPanelState(CraftPanelState state)
    {
        // Repeated messages for the same state stop here, so the description view is switched only
        // on a real change.
        if (state == PanelState) return;
        // Runs while the description view is still in its old state; the second refresh runs once
        // it has the new one.
        RefreshDescription();
        PanelState = state;
        CraftDescriptionView?.SetDescriptionState(state);
        // The settings come back after a craft with the counts it changed.
        RefreshDescription();
    }

    private void RefreshDescription()
    {
        if (player is not null) CraftDescriptionView?.RefreshDescription(player);
    }
}
