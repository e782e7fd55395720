namespace Coastborne.Game.Ui.Screens;

/// <summary>The loading-screen panel: a spinner over the loader while the level's scene loads and builds.</summary>
public sealed class UiLoadingScreenPanel : UiBasePanelView
{
    public const string TemplateName = "LoadingScreenPanel";
}
