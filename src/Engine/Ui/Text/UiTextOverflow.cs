namespace Coastborne.Engine.Ui.Text;

/// <summary>What a label does with text that does not fit its widget.</summary>
public enum UiTextOverflow
{
    /// <summary>Make the font smaller until the text fits.</summary>
    ShrinkContent,
    /// <summary>Drop the lines that do not fit.</summary>
    ClampContent,
    /// <summary>Size the widget to the text; no wrapping.</summary>
    ResizeFreely,
    /// <summary>Keep the width, wrap, and size the height to the text.</summary>
    ResizeHeight,
}

public enum UiTextAlignment
{
    Left,
    Center,
    Right,
}
