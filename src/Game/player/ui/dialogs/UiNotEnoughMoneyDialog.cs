using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>Says a purchase or a craft skip costs more than the player has; OK closes it.</summary>
public sealed class UiNotEnoughMoneyDialog : UiBaseDialogView
{
    public const string TemplateName = "InGameNotEnoughMoneyDialog";

    public SceneObject? OkButton { get; set; }

    protected override void OnInit(UiParams? parameters) => UiDialogButtons.CloseOnClick(OkButton, this);
}
