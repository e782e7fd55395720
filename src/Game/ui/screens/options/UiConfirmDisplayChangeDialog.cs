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
/// confirmed graphics return, so a display the player cannot read fixes itself; until it is kept, nothing of it is
/// stored, so quitting meanwhile starts the next run with the confirmed one too.
/// </summary>
public sealed class UiConfirmDisplayChangeDialog : UiBaseDialogView
{
    public const float RevertAfterSeconds = 10f;
    public const string CountdownKey = "ui-display_change_countdown";

    private float remaining = RevertAfterSeconds;
    private int shownSeconds = -1;
    private bool answered;

    public SceneObject? KeepButton { get; set; }

    public SceneObject? RevertButton { get; set; }

    public UiLabel? CountdownLabel { get; set; }

    /// <summary>Told once the new display is kept or the confirmed one is back in force.</summary>
    public event Action? Answered;

    public override void OnEscape() => Answer(keep: false);

    protected override void OnInit(UiParams? parameters)
    {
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
        if (OptionsServices.Settings is { } store)
        {
            if (keep) store.ConfirmDisplayTrial();
            else store.RevertDisplayTrial();
        }
        Answered?.Invoke();
        Release();
    }
}
