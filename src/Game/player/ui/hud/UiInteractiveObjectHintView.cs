using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>The hint for what the crosshair points at; its backdrop shows only while there is a text.</summary>
public sealed class UiInteractiveObjectHintView : UiBaseWidgetView
{
    public UiLabel? HintTextLabel { get; set; }

    public UiWidget? Backdrop { get; set; }

    public string Text => HintTextLabel?.Text ?? string.Empty;

    public void SetText(string? text)
    {
        text ??= string.Empty;
        if (HintTextLabel is not null) HintTextLabel.Text = text;
        Backdrop?.SceneObject.SetActive(text.Length > 0);
    }
}
