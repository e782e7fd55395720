/*
 * Runs the construction bar by keeping one tab current and passing clicks, drags and building
 * events on to the tabs' lists or to the tool commands. OnPostInit wires the handlers and selects
 * the construction tab; between OnShow and OnHide the bar listens for building events and is
 * registered as the key target. A pick comes back through a list's ItemSelected callback to
 * SetItemSelected, which shows or hides accept and cancel. The lists receive CurrentMode and
 * compare it with their own Mode to decide how much to do.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Input;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// The construction bar: four tabs (pieces, custom constructions, renovation, furniture) over their lists, the
/// chosen piece's recipe, and accept, cancel and rotate buttons that drive the tool in hand.
/// </summary>
public sealed class UiConstructionItemBarWidget : UiBaseWidgetView, IEventBusListener, IConstructionBarKeys
{
    public const string TabOnColorKey = "button_toggle_enabled_color";
    public const string TabOffColorKey = "button_toggle_disabled_color";
    public const string TabOnLabelColorKey = "button_selected_label_color";
    public const string TabOffLabelColorKey = "button_not_selected_label_color";
    public const float DragFactor = -0.5f;
    /// <summary>
    /// Compared with the scaled amount, not the raw drag.
    /// </summary>
    public const float DragThreshold = 0.1f;

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public SceneObject? RotateRoundLeftItemButton { get; set; }

    public SceneObject? RotateRoundRightItemButton { get; set; }

    public SceneObject? RotationTouchPanelWidget { get; set; }

    public UiSelectedConstructionTemplateInfoView? SelectedConstructionTemplateInfoView { get; set; }

    /// <summary>The tab buttons in the order of <see cref="ConstructionViewMode"/>.</summary>
    public List<UiBackgroundAndLabelButton> ModeButtons { get; set; } = new();

    /// <summary>The tabs' lists in the order of <see cref="ConstructionViewMode"/>.</summary>
    public List<UiConstructionListView> CategoryViews { get; set; } = new();

    public ConstructionViewMode CurrentMode { get; private set; }

    public bool ItemSelected { get; private set; }

    protected override void OnPostInit()
    {
        for (int i = 0; i < ModeButtons.Count; i++)
        {
            // Declared inside the loop so that each handler captures its own mode; capturing i
            // would leave all the tabs with its final value.
            var mode = (ConstructionViewMode)i;
            UiEventListener.Get(ModeButtons[i].GetSceneObject()).Click += _ => SelectTab(mode);
        }
        Click(RotateRoundLeftItemButton, () => ActionCommandDispatcher.Execute<RotateStepCommand>(false));
        Click(RotateRoundRightItemButton, () => ActionCommandDispatcher.Execute<RotateStepCommand>(true));
        Click(AcceptButton, Accept);
        Click(CancelButton, Cancel);
        if (RotationTouchPanelWidget is not null) UiEventListener.Get(RotationTouchPanelWidget).Drag += (_, delta) => OnDrag(delta.X);
        foreach (var view in CategoryViews)
        {
            view.Init(this);
            view.ItemSelected = SetItemSelected;
        }
        SelectedConstructionTemplateInfoView?.Init(this);
        SelectedConstructionTemplateInfoView?.SetTemplate(null);
        // Comes after the lists are initialised and their callbacks set, because selecting a tab
        // rebuilds its list and fills its rows.
        SelectTab(ConstructionViewMode.Construction);
    }

    protected override void OnShow()
    {
        IConstructionBarKeys.Shown = this;
        EventBus.Instance.Subscribe(Topic.BuildingEvents, this);
        // Runs over all the lists before any Deselect, since Deselect can redraw rows and should
        // find the kept layout already dropped.
        foreach (var view in CategoryViews) view.Forget();
        foreach (var view in CategoryViews) view.Deselect(CurrentMode);
        SetItemSelected(false);
        RefreshLists();
    }

    protected override void OnHide()
    {
        // The check keeps a bar that is being hidden from clearing the registration of another bar
        // that has taken over the keys.
        if (ReferenceEquals(IConstructionBarKeys.Shown, this)) IConstructionBarKeys.Shown = null;
        EventBus.Instance.Unsubscribe(Topic.BuildingEvents, this);
    }

    /// <summary>
    /// Releasing the bar must also end its key registration and subscription, or both would go on
    /// pointing at a released widget.
    /// </summary>
    protected override void OnRelease() => OnHide();

    public void OnEvent(EventBusMessage message)
    {
        if (!string.Equals(message.Name, MessageNames.BuildingEvents.BuildingPlotInventoryChanged, StringComparison.Ordinal)) return;
        RefreshLists();
        RefreshButtons();
    }

    /// <summary>
    /// Switches tabs in a fixed order: the old list is deselected while CurrentMode still names it,
    /// because a list puts the plan back and redraws only when given its own mode. The new mode
    /// then reaches all the lists, so one shows itself and the others hide.
    /// </summary>
    public void SelectTab(ConstructionViewMode mode)
    {
        if (ViewOf(CurrentMode) is { } old) old.Deselect(CurrentMode);
        // Set directly rather than through SetItemSelected, as the buttons are refreshed once at
        // the end.
        ItemSelected = false;
        CurrentMode = mode;
        for (int i = 0; i < ModeButtons.Count; i++) Tint(ModeButtons[i], i == (int)mode);
        foreach (var view in CategoryViews) view.SetMode(mode);
        bool pieces = mode == ConstructionViewMode.Construction;
        // The rotation panel and the recipe view take turns: the construction tab shows the
        // recipe, the other tabs the panel.
        RotationTouchPanelWidget?.SetActive(!pieces);
        SelectedConstructionTemplateInfoView?.Root.SetActive(pieces);
        RefreshButtons();
    }

    /// <summary>The next or previous tab, wrapping round.</summary>
    public void StepTab(int delta) => SelectTab((ConstructionViewMode)(((int)CurrentMode + delta + 4) % 4));

    public void PickRow(int number) => ViewOf(CurrentMode)?.PickRow(number);

    public void TurnPage(int delta) => ViewOf(CurrentMode)?.TurnPage(delta);

    public void SetItemSelected(bool selected)
    {
        ItemSelected = selected;
        RefreshButtons();
    }

    public void Accept()
    {
        // The command runs first so that the recipe or the lists are redrawn from the state it
        // leaves behind.
        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();
        if (CurrentMode == ConstructionViewMode.Construction) SelectedConstructionTemplateInfoView?.RefreshRecipe();
        else RefreshLists();
        RefreshButtons();
    }

    public void Cancel()
    {
        ActionCommandDispatcher.Execute<LeavePlacementCommand>();
        // All the lists drop their selection, but they are given the current mode, so just the
        // current tab's list re-equips the plan.
        foreach (var view in CategoryViews) view.Deselect(CurrentMode);
        SetItemSelected(false);
    }

    /// <summary>A drag on the rotation panel turns the piece; a drag of a tenth of a degree or less sends nothing.</summary>
    public static bool OnDrag(float dx)
    {
        float amount = DragFactor * dx;
        // The test follows the scaling: a drag of 0.2 becomes -0.1 and is ignored, while 0.3
        // becomes -0.15 and is sent.
        if (MathF.Abs(amount) <= DragThreshold) return false;
        ActionCommandDispatcher.Execute<RotateByAmountCommand>(amount);
        return true;
    }

    private void RefreshLists()
    {
        foreach (var view in CategoryViews) view.Refresh(CurrentMode);
        if (CurrentMode == ConstructionViewMode.Construction) SelectedConstructionTemplateInfoView?.RefreshRecipe();
    }

    private void RefreshButtons()
    {
        AcceptButton?.SetActive(ItemSelected);
        CancelButton?.SetActive(ItemSelected);
    }

    /// <summary>
    /// Matches on the list's own Mode rather than its position, and returns null when no list has
    /// that mode, which callers treat as nothing to do.
    /// </summary>
    private UiConstructionListView? ViewOf(ConstructionViewMode mode)
    {
        foreach (var view in CategoryViews)
        {
            if (view.Mode == mode) return view;
        }
        return null;
    }

    private static void Tint(UiBackgroundAndLabelButton button, bool on)
    {
        if (button.BackgroundSprite is { } background) background.Color = ColorSchemeManager.GetColor(on ? TabOnColorKey : TabOffColorKey);
        if (button.MainLabel is { } label) label.Color = ColorSchemeManager.GetColor(on ? TabOnLabelColorKey : TabOffLabelColorKey);
    }

    private static void Click(SceneObject? button, Action action)
    {
        if (button is not null) UiEventListener.Get(button).Click += _ => action();
    }
}
