/*
 * Hosts the category views and keeps one of them visible. OnInit initialises the children, wires
 * both close buttons and opens Common; after that the category row calls SelectCategory. Escape,
 * the close button and the background all end in Close. When the graphics view reports Applied,
 * the dialog asks for confirmation if a display trial is pending, and reloads that view once the
 * question is answered.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>
/// The options dialog "MainMenuOptionsDialog": one category at a time, picked by the category row. Closing it
/// restores the stored volumes, so a sound preview that was not applied does not outlive the dialog.
/// </summary>
public sealed class UiGameOptionsDialogView : UiBaseDialogView
{
    public const string TemplateName = "MainMenuOptionsDialog";
    public const string ConfirmDisplayChangeDialog = "ConfirmDisplayChangeDialog";

    /// <summary>
    /// Set by the first Close, so that restoring the volumes and releasing the dialog happen once.
    /// </summary>
    private bool closing;

    public UiGameOptionsCategorySelector? OptionsCategorySelector { get; set; }

    public UiGameOptionsCommonCategoryView? CommonOptionsView { get; set; }

    public UiGameOptionsGamePlayCategoryView? GameplayOptionsView { get; set; }

    public UiGameOptionsGraphicsCategoryView? GraphicsOptionsView { get; set; }

    public UiGameOptionsControlsCategoryView? ControlsOptionsView { get; set; }

    public UiGameOptionsSoundCategoryView? SoundOptionsView { get; set; }

    public UiGameOptionsHelpCategoryView? HelpOptionsView { get; set; }

    public SceneObject? CloseButton { get; set; }

    public SceneObject? BackgroundFadeCloseButton { get; set; }

    public UiMenuNotification? NotificationWidget { get; set; }

    public GameOptionsCategory CurrentCategory { get; private set; }

    public override void OnEscape() => Close();

    protected override void OnInit(UiParams? parameters)
    {
        OptionsCategorySelector?.Init(this);
        CommonOptionsView?.Init(this);
        GameplayOptionsView?.Init(this);
        GraphicsOptionsView?.Init(this);
        ControlsOptionsView?.Init(this);
        SoundOptionsView?.Init(this);
        HelpOptionsView?.Init(this);
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Close();
        if (BackgroundFadeCloseButton is not null) UiEventListener.Get(BackgroundFadeCloseButton).Click += _ => Close();
        NotificationWidget?.Init(this);
        if (GraphicsOptionsView is not null) GraphicsOptionsView.Applied += ConfirmDisplayChange;
        // Must differ from Common, or the next call would return early and leave the views neither
        // shown nor hidden.
        CurrentCategory = GameOptionsCategory.NotSelected;
        SelectCategory(GameOptionsCategory.Common);
    }

    public void SelectCategory(GameOptionsCategory category)
    {
        // Picking the open category again does not call Show, so its view is not reloaded over
        // unsaved edits.
        if (category == CurrentCategory) return;
        // Set before the toggles, because Toggle compares each view's category with it.
        CurrentCategory = category;
        Toggle(CommonOptionsView, GameOptionsCategory.Common);
        Toggle(GraphicsOptionsView, GameOptionsCategory.Graphics);
        Toggle(SoundOptionsView, GameOptionsCategory.Sound);
        Toggle(ControlsOptionsView, GameOptionsCategory.Control);
        Toggle(GameplayOptionsView, GameOptionsCategory.GamePlay);
        Toggle(HelpOptionsView, GameOptionsCategory.Help);
    }

    public void Close()
    {
        if (closing) return;
        closing = true;
        // Runs whichever category is open; if no preview is active it just sends the stored
        // volumes again.
        SoundOptionsView?.RestoreStoredVolumes();
        Release();
    }

    private void Toggle(UiBaseWidgetView? view, GameOptionsCategory category)
    {
        if (view is null) return;
        if (category == CurrentCategory) view.Show();
        else view.Hide();
    }

    /// <summary>
    /// Called after each Apply of the graphics view, which begins a trial only for a changed
    /// resolution. Applying a new shadow quality alone therefore asks nothing.
    /// </summary>
    private void ConfirmDisplayChange()
    {
        if (OptionsServices.Settings is not { IsDisplayTrialPending: true } store) return;
        Log.Info($"Display setting awaits confirmation: graphics {GraphicsSettings.PresetTypeName(store.Current.Graphics.PresetType)}");
        // Refresh runs after either answer, since going back changes the settings behind the
        // values the view still shows.
        if (DisplayManager.Instance?.ShowDialog(ConfirmDisplayChangeDialog, null) is UiConfirmDisplayChangeDialog dialog)
            dialog.Answered += () => GraphicsOptionsView?.Refresh();
    }
}
