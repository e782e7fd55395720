namespace Coastborne.Game.Ui;

/// <summary>A dialog: a new instance at every opening, modal from the moment it opens until it is released.</summary>
public class UiBaseDialogView : UiBaseRootView
{
    public override bool TakesEscape => true;

    /// <summary>Closes the dialog; a dialog that waits for an answer gives its cancel answer instead, one that needs a choice keeps open.</summary>
    public override void OnEscape() => Release();
}
