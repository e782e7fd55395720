/*
 * Edits the graphics settings through setting views that hold pending values until Apply.
 * OnPostInit gathers the assigned views in one list, and loading, presets, the check for changes
 * and Apply all loop over it. Choosing a preset fills the views, while touching a single setting
 * arrives at OnSettingChanged and turns the preset into Custom. Apply begins a display trial if
 * the resolution differs, then writes the views, saves, applies and raises Applied.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>
/// The Graphics category: a preset row over nine setting views. Presets load their values as pending, any
/// touched setting makes the preset Custom, and Apply (shown only while something differs) stores them all.
/// </summary>
public sealed class UiGameOptionsGraphicsCategoryView : UiBaseWidgetView, IUiMenuButtonOwner
{
    public const float DimmedAlpha = 0.5f;

    /// <summary>
    /// Filled in OnPostInit with the views that are assigned, so the loops need no null checks.
    /// </summary>
    private readonly List<IGraphicSettingView> views = new();

    public UiGraphicsPresetSelectionView? GraphicsPresetsSelectionView { get; set; }

    public UiWidget? CustomPresetsRootView { get; set; }

    public UiGraphicSettingShadowQualityView? ShadowQualityView { get; set; }

    public UiGraphicSettingDrawDistanceView? DrawDistanceView { get; set; }

    public UiGraphicSettingGrassDensityView? GrassDensityView { get; set; }

    public UiGraphicSettingFrameLimiterView? FpsLimiterView { get; set; }

    public UiGraphicSettingScreenResolutionView? ScreenResolutionView { get; set; }

    public UiGraphicSettingTextureQualityView? TextureQualityView { get; set; }

    public UiGraphicSettingDeferredRenderingView? RenderPathSelectView { get; set; }

    public UiGraphicSettingLightingQualityView? LightingQualityView { get; set; }

    public UiGraphicSettingTextureFilteringView? TextureFilteringView { get; set; }

    public UiMenuButton? ApplySettingsButton { get; set; }

    /// <summary>The store edited; the game's when unset.</summary>
    public GameSettingsStore? Store { get; set; }

    public GraphicsSettingsPresetTypes SelectedPreset { get; private set; }

    public bool IsApplyShown => ApplySettingsButton?.IsShown() ?? false;

    /// <summary>Told after Apply (the display-change confirmation answers a pending display trial).</summary>
    public event Action? Applied;

    /// <summary>
    /// Looked up on each use, so a Store set later takes effect from the next call.
    /// </summary>
    private GameSettingsStore? SettingsStore => Store ?? OptionsServices.Settings;

    protected override void OnPostInit()
    {
        GraphicsPresetsSelectionView?.Init(this);
        UiBaseWidgetView?[] ordered =
        [
            ShadowQualityView, DrawDistanceView, GrassDensityView, FpsLimiterView, ScreenResolutionView,
            TextureQualityView, RenderPathSelectView, LightingQualityView, TextureFilteringView,
        ];
        foreach (var widget in ordered)
        {
            if (widget is null) continue;
            widget.Init(this);
            // The cast throws for a widget without this interface, so a view added to the array
            // above has to implement it.
            views.Add((IGraphicSettingView)widget);
        }
        ApplySettingsButton?.Init(this);
        Refresh();
    }

    protected override void OnShow() => Refresh();

    public void Refresh()
    {
        // Without a store the preset, the views and the Apply button stay as they are.
        if (SettingsStore is not { } store) return;
        SelectedPreset = store.Current.Graphics.PresetType;
        GraphicsPresetsSelectionView?.MarkPreset(SelectedPreset);
        foreach (var view in views) view.LoadFromSettings();
        SetCustomAlpha();
        ApplySettingsButton?.Hide();
    }

    public void OnPresetSelected(GraphicsSettingsPresetTypes preset)
    {
        if (preset == SelectedPreset) return;
        SelectedPreset = preset;
        // Custom has no values of its own to load: the views keep what they hold, which becomes
        // the starting point for the player's edits.
        if (preset != GraphicsSettingsPresetTypes.Custom && GraphicsPresets.GetPreset(preset) is { } values)
            foreach (var view in views) view.LoadFromPreset(values);
        SetCustomAlpha();
        UpdateApplyButton();
    }

    public void OnSettingChanged()
    {
        // Only the first touch after a preset has to change the mark and the alpha; later ones
        // just recheck the Apply button.
        if (SelectedPreset != GraphicsSettingsPresetTypes.Custom)
        {
            SelectedPreset = GraphicsSettingsPresetTypes.Custom;
            GraphicsPresetsSelectionView?.MarkPreset(SelectedPreset);
            SetCustomAlpha();
        }
        UpdateApplyButton();
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button != ApplySettingsButton || SettingsStore is not { } store) return;
        // Has to come before the views are applied: the check compares the pending resolution with
        // the stored level, and once that is written the two are equal and no trial would begin.
        if (ChangesTheDisplay(store)) store.BeginDisplayTrial();
        foreach (var view in views) view.Apply();
        UpdateApplyButton();
        // Stored beside the values, so that Refresh can mark the same preset next time.
        store.Current.Graphics.SetPresetType(SelectedPreset);
        store.Save();
        store.ApplySettings();
        // Raised last, so the listener finds the trial begun and the new settings already in
        // force.
        Applied?.Invoke();
    }

    /// <summary>A new resolution waits for the player's confirmation before it is stored.</summary>
    private bool ChangesTheDisplay(GameSettingsStore store) =>
        ScreenResolutionView is { } resolution && resolution.Pending != store.Current.Graphics.ResolutionScale.Level;

    private void SetCustomAlpha()
    {
        // Only the alpha changes here; a setting touched while dimmed still goes through
        // OnSettingChanged and switches to Custom.
        if (CustomPresetsRootView is not null) CustomPresetsRootView.Alpha = SelectedPreset == GraphicsSettingsPresetTypes.Custom ? 1f : DimmedAlpha;
    }

    private void UpdateApplyButton()
    {
        if (ApplySettingsButton is null) return;
        bool pending = false;
        // One differing view is enough to show the button, and setting it back to the stored value
        // hides the button again.
        foreach (var view in views) pending |= view.HasPendingChange();
        if (pending && !ApplySettingsButton.IsShown()) ApplySettingsButton.Show();
        else if (!pending && ApplySettingsButton.IsShown()) ApplySettingsButton.Hide();
    }
}
