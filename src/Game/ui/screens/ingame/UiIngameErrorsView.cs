/*
 * Pages through the error log one entry at a time, wrapping round at both ends. Opening shows the
 * first entry; after that Step moves the index and ShowCurrent writes the labels. Both read the
 * collector afresh, so errors logged while the dialog is open can appear at the next step. With no
 * collector or no errors, the labels show only the no-errors text.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Analytics;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>The collected errors, one at a time, stepped through with next and previous.</summary>
public sealed class UiIngameErrorsView : UiBaseDialogView
{
    public const string TemplateName = "IngameErrorsDialog";
    public const string NoErrorsKey = "ui-no_errors";
    public const string ErrorsCountKey = "ui-errors_count";
    public const string CurrentErrorKey = "ui-current_error";

    private IReadOnlyList<LogEntry> entries = Array.Empty<LogEntry>();

    public SceneObject? NextErrorButton { get; set; }

    public SceneObject? PrevErrorButton { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public UiLabel? ErrorsCount { get; set; }

    public UiLabel? CurrentError { get; set; }

    public UiLabel? CurrentErrorType { get; set; }

    public UiLabel? CurrentErrorDescription { get; set; }

    /// <summary>The collector shown; the game's when unset.</summary>
    public ErrorLogCollector? Collector { get; set; }

    public int CurrentIndex { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (NextErrorButton is not null) UiEventListener.Get(NextErrorButton).Click += _ => Step(+1);
        if (PrevErrorButton is not null) UiEventListener.Get(PrevErrorButton).Click += _ => Step(-1);
        if (CloseWindowButton is not null) UiEventListener.Get(CloseWindowButton).Click += _ => Release();
        CurrentIndex = 0;
        ShowCurrent();
    }

    private void Step(int direction)
    {
        entries = ReadEntries();
        // Also keeps the remainder below from dividing by zero.
        if (entries.Count == 0) return;
        // Adding the count keeps the result from going negative: with 3 entries, previous from
        // index 0 gives (0 - 1 + 3) % 3 = 2, and next from index 2 gives (2 + 1 + 3) % 3 = 0.
        CurrentIndex = (CurrentIndex + direction + entries.Count) % entries.Count;
        ShowCurrent();
    }

    /// <summary>
    /// A missing link on the way to the game's collector ends in an empty list instead of a
    /// failure.
    /// </summary>
    private IReadOnlyList<LogEntry> ReadEntries() =>
        (Collector ?? GameManager.Instance?.DataManager?.GameUtilities?.ErrorLog)?.Entries ?? Array.Empty<LogEntry>();

    private void ShowCurrent()
    {
        entries = ReadEntries();
        if (entries.Count == 0)
        {
            Set(ErrorsCount, string.Empty);
            Set(CurrentError, string.Empty);
            Set(CurrentErrorType, LocalizationTable.Get(NoErrorsKey));
            Set(CurrentErrorDescription, string.Empty);
            return;
        }
        // Step may have counted more entries than this read returns: index 4 with 3 entries
        // becomes 2.
        CurrentIndex = Math.Min(CurrentIndex, entries.Count - 1);
        var entry = entries[CurrentIndex];
        Set(ErrorsCount, LocalizationTable.Get(ErrorsCountKey) + ": " + entries.Count);
        // The index counts from 0, the number shown from 1.
        Set(CurrentError, LocalizationTable.Get(CurrentErrorKey) + ": " + (CurrentIndex + 1));
        Set(CurrentErrorType, entry.RepeatCount > 1 ? $"{entry.Message} (×{entry.RepeatCount})" : entry.Message);
        Set(CurrentErrorDescription, entry.StackTrace);
    }

    private static void Set(UiLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
