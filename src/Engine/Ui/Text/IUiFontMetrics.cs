namespace Coastborne.Engine.Ui.Text;

/// <summary>Text measurement for label layout. The window backend supplies the real font's; headless runs use an estimate.</summary>
public interface IUiFontMetrics
{
    /// <summary>Advance width of the text at the font size, in UI units (one unit per font pixel).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of two lines at the font size.</summary>
    float LineHeight(float fontSize);
}
