/*
 * Holds the sizes, spacings and colour keys that the code-built templates share, so a change here
 * moves every layout that uses them.
 */
namespace Coastborne.Game.Ui.Templates;

/// <summary>The visual language of the interface: one type scale, spacing on an 8-unit grid, shared colour keys.</summary>
public static class UiStyle
{
    public const int Grid = 8;
    /// <summary>
    /// Spacing is derived from Grid: the gap is 16 and the padding 32, and both follow if the grid
    /// changes.
    /// </summary>
    public const int Gap = 2 * Grid;
    public const int Padding = 4 * Grid;

    public const int TitleSize = 44;
    public const int HeadingSize = 32;
    public const int BodySize = 28;
    public const int CaptionSize = 22;

    public const int ButtonHeight = 80;
    /// <summary>
    /// The distance from one list row to the next; the sample rows are drawn 8 units lower than
    /// this.
    /// </summary>
    public const int RowHeight = 96;

    /// <summary>
    /// Colours are named by key and not by value, so a colour scheme can recolour widgets after
    /// they are built.
    /// </summary>
    public const string PanelBackground = "panel_background";
    public const string PanelHeader = "panel_header";
    public const string PanelFrame = "panel_frame";
    public const string TextPrimary = "text_primary";
    public const string TextSecondary = "text_secondary";
    public const string Accent = "accent";
    public const string ListRow = "list_row";
    public const string SliderTrack = "slider_track";
    public const string TooltipBackground = "tooltip_background";
    public const string SafeAction = "button_line_safe_action";
    public const string Neutral = "button_toggle_disabled_color";
}
