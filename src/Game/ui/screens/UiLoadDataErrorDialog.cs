using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The world save could not be read: which files and why, then try again, start a new game (the old files are kept) or quit.</summary>
public sealed class UiLoadDataErrorDialog : UiBaseDialogView
{
    private bool handled;

    /// <summary>The player chose a new game.</summary>
    public event Action? OnResultAction;

    public event Action? OnRetry;

    public event Action? OnQuit;

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? RetryButton { get; set; }

    public SceneObject? QuitButton { get; set; }

    public UiLabel? ProblemLabel { get; set; }

    public void ShowProblem(string problem)
    {
        if (ProblemLabel is not null) ProblemLabel.Text = problem;
    }

    protected override void OnPostInit()
    {
        handled = false;
        if (AcceptButton is not null) UiEventListener.Get(AcceptButton).Click += _ => Choose(OnResultAction);
        if (RetryButton is not null) UiEventListener.Get(RetryButton).Click += _ => Choose(OnRetry);
        if (QuitButton is not null) UiEventListener.Get(QuitButton).Click += _ => Choose(OnQuit);
    }

    private void Choose(Action? choice)
    {
        if (handled) return;
        handled = true;
        Release();
        choice?.Invoke();
    }
}
