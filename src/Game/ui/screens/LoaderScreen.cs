using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui.Screens;

/// <summary>
/// The loader over everything while the game starts: the step codes in its info line, a tip, the version,
/// and a progress bar; when the level is ready its content goes at once and the rest fades out.
/// </summary>
public sealed class LoaderScreen : Component, IUiLoaderScreen
{
    public const float FadeDelay = 1f;
    public const float FadeDuration = 2f;
    public const string StepLogPrefix = "Loader step ";

    private readonly List<UiColorSchemeSetter> colorSetters = new();
    private IAsyncOperation? trackedOperation;
    private Routine? fade;

    public SceneObject? LoaderRoot { get; set; }

    public SceneObject? LoaderContent { get; set; }

    public UiProgressBarController? LoadingBar { get; set; }

    public UiLoadingInfoWidget? LoadingInfoWidget { get; set; }

    /// <summary>The code in the info line now; empty before the first.</summary>
    public string CurrentStep => LoadingInfoWidget?.Text ?? string.Empty;

    public bool IsFading => fade is not null;

    private SceneObject RootObject => LoaderRoot ?? SceneObject;

    /// <summary>Shows a step code on the game's loader; skipped when there is none.</summary>
    public static void ShowStep(string code)
    {
        if (DisplayManager.Instance?.GetLoaderScreen() is LoaderScreen loader) loader.ShowInfo(code);
    }

    public void Init()
    {
        colorSetters.Clear();
        SceneObject.GetComponentsInChildren(colorSetters, includeInactive: true);
        foreach (var setter in colorSetters) setter.Apply();
        LoadingInfoWidget?.HideInfo();
        RootObject.SetActive(false);
    }

    public void Show(Action? then) => Show((IAsyncOperation?)null);

    public void Show(IAsyncOperation? operation)
    {
        StopRoutine(fade);
        fade = null;
        trackedOperation = operation;
        RootObject.SetActive(true);
        LoaderContent?.SetActive(true);
        if (RootObject.GetComponent<UiWidget>() is { } widget) widget.Alpha = 1f;
    }

    public void ShowInfo(string text)
    {
        Log.Info(StepLogPrefix + text);
        LoadingInfoWidget?.ShowInfo(text);
    }

    public void Tick(float deltaTime)
    {
        if (trackedOperation is { IsDone: false } operation) LoadingBar?.SetProgress(operation.Progress, 0f);
    }

    public void Hide()
    {
        StopRoutine(fade);
        fade = StartRoutine(FadeOut());
        LoaderContent?.SetActive(false);
        LoadingBar?.Hide();
        trackedOperation = null;
    }

    private IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(FadeDelay);
        float remaining = FadeDuration;
        var widget = RootObject.GetComponent<UiWidget>();
        while (remaining > 0f)
        {
            if (widget is not null) widget.Alpha = remaining / FadeDuration;
            yield return WaitForEndOfFrame.Instance;
            remaining -= GameTime.DeltaTime;
        }
        RootObject.SetActive(false);
        fade = null;
    }
}
