namespace Coastborne.Game.Ui;

/// <summary>A panel that covers the whole screen: while one is shown the world behind is not drawn and the game is modal.</summary>
public class UiFullScreenPanelView : UiBasePanelView
{
    public override bool TakesEscape => true;

    public override void OnEscape() => Hide();
}
