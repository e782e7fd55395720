namespace Coastborne.Engine.Ui.Text;

/// <summary>The font metrics labels lay out with; the window backend replaces the estimate with its loaded font's.</summary>
public static class UiFonts
{
    public static IUiFontMetrics Metrics { get; set; } = new UiEstimatedFontMetrics();

    internal static void ResetForTests() => Metrics = new UiEstimatedFontMetrics();
}
