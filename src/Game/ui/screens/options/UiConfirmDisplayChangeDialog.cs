using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>
/// After a change of the screen resolution: keep it, or go back. Without an answer within 10 seconds the
/// previous resolution returns, so a display the player cannot read fixes itself.
/// </summary>
public sealed class UiConfirmDisplayChangeDialog : UiBaseDialogView
{
    public const string PreviousLevelParameter = "previous_resolution_scale";
    public const float RevertAfterSeconds = 10f;
    public const string CountdownKey = "ui-display_change_countdown";

    private ScreenResolutionScaleFactorLevel? previous;
    private float remaining = RevertAfterSeconds;
    private int shownSeconds = -1;
    private bool answered;

    public SceneObject? KeepButton { get; set; }

    public SceneObject? RevertButton { get; set; }

    public UiLabel? CountdownLabel { get; set; }

    public override void OnEscape() => Answer(keep: false);

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is not null && parameters.TryGetValue(PreviousLevelParameter, out var value) && value is ScreenResolutionScaleFactorLevel level)
            previous = level;
        if (KeepButton is not null) UiEventListener.Get(KeepButton).Click += _ => Answer(keep: true);
        if (RevertButton is not null) UiEventListener.Get(RevertButton).Click += _ => Answer(keep: false);
    }

    protected override void OnTick(float deltaTime)
    {
        remaining -= deltaTime;
        if (remaining <= 0f)
        {
            Answer(keep: false);
            return;
        }
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds || CountdownLabel is null) return;
        shownSeconds = seconds;
        CountdownLabel.Text = string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(CountdownKey), seconds);
    }

    private void Answer(bool keep)
    {
        if (answered) return;
        answered = true;
        if (!keep && previous is { } level && OptionsServices.Settings is { } store)
        {
            store.Current.Graphics.ResolutionScale.Level = level;
            store.Current.Graphics.SetPresetType(GraphicsSettingsPresetTypes.Custom);
            store.Save();
            store.ApplySettings();
        }
        Release();
    }
}
