namespace Coastborne.Engine.Ui.Text;

/// <summary>A fixed-advance estimate close to a sans-serif font, so headless layout behaves like the drawn one.</summary>
public sealed class UiEstimatedFontMetrics : IUiFontMetrics
{
    public const float AdvancePerEm = 0.55f;
    public const float LineSpacing = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * AdvancePerEm * fontSize;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
