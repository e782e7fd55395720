using Coastborne.Engine.Ui.Text;

namespace Coastborne.Engine.Ui;

/// <summary>
/// A widget that shows text in the interface font: size, alignment, wrapping, overflow and colour markup.
/// The layout is rebuilt only when something that shapes it changes.
/// </summary>
public sealed class UiLabel : UiWidget
{
    private readonly UiTextLayout layout = new();
    private string text = string.Empty;
    private (string Text, int Size, int Width, int Height, UiTextOverflow Overflow, UiTextAlignment Alignment, bool Markup, bool Multiline, IUiFontMetrics? Metrics) built;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public int FontSize { get; set; } = 28;

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.Left;

    public UiTextOverflow Overflow { get; set; } = UiTextOverflow.ShrinkContent;

    public bool Multiline { get; set; } = true;

    public bool SupportMarkup { get; set; } = true;

    /// <summary>Upper-half, lower-half or centre placement of the text block inside the widget.</summary>
    public UiVerticalAlignment VerticalAlignment { get; set; } = UiVerticalAlignment.Middle;

    /// <summary>The laid-out text, rebuilt on demand.</summary>
    public UiTextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    public void EnsureLayout()
    {
        var metrics = UiFonts.Metrics;
        var key = (text, FontSize, Width, Height, Overflow, Alignment, SupportMarkup, Multiline, metrics);
        if (built.Equals(key) && built.Metrics is not null) return;
        bool freeWidth = Overflow == UiTextOverflow.ResizeFreely;
        bool freeHeight = Overflow is UiTextOverflow.ResizeFreely or UiTextOverflow.ResizeHeight;
        layout.Build(text, FontSize, freeWidth ? 0f : Width, freeHeight ? 0f : Height, Overflow, Alignment, SupportMarkup, Multiline, metrics);
        if (freeWidth || freeHeight)
        {
            int w = freeWidth ? (int)MathF.Ceiling(layout.Width) : Width;
            int h = (int)MathF.Ceiling(layout.Height);
            SetSize(w, h);
        }
        built = (text, FontSize, Width, Height, Overflow, Alignment, SupportMarkup, Multiline, metrics);
    }
}

public enum UiVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
