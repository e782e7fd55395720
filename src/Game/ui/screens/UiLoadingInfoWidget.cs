/*
 * Shows or hides one line of text on the loader; hiding only deactivates InfoRoot, so Text still
 * returns the last message afterwards.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The loader's info line, where the step codes appear.</summary>
public sealed class UiLoadingInfoWidget : Component
{
    public SceneObject? InfoRoot { get; set; }

    public UiLabel? InfoLabel { get; set; }

    public string Text => InfoLabel?.Text ?? string.Empty;

    public void ShowInfo(string text)
    {
        if (InfoLabel is not null) InfoLabel.Text = text;
        InfoRoot?.SetActive(true);
    }

    public void HideInfo() => InfoRoot?.SetActive(false);

    public void Reset() => HideInfo();
}
