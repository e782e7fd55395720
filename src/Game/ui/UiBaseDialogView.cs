namespace Coastborne.Game.Ui;

/// <summary>A dialog: a new instance at every opening, modal from the moment it opens until it is released.</summary>
public class UiBaseDialogView : UiBaseRootView
{
}
