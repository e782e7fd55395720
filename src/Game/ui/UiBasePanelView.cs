namespace Coastborne.Game.Ui;

/// <summary>A panel: opened once per name and screen, hidden and shown again rather than closed.</summary>
public class UiBasePanelView : UiBaseRootView
{
}
