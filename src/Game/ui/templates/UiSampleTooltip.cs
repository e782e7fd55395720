/*
 * Provides the text tooltip that the sample panel shows over hovered rows. Build makes the box and
 * its two labels under a given parent and returns the component, whose owner initialises it, sets
 * its texts with SetText and then shows and places it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Game.Ui.Templates;

/// <summary>A text tooltip: a dark rounded box with a title and a wrapped line of text.</summary>
public sealed class UiSampleTooltip : UIbaseTooltip
{
    public const int Width = 520;
    public const int Height = 150;

    public UiLabel? Title { get; set; }

    public UiLabel? Body { get; set; }

    public void SetText(string title, string body)
    {
        // A missing label is skipped, so a tooltip built with only one of them still works.
        if (Title is not null) Title.Text = title;
        if (Body is not null) Body.Text = body;
    }

    public static UiSampleTooltip Build(SceneObject parent, int depth)
    {
        var obj = UiBuilder.Object("Tooltip", parent);
        var frame = obj.AddComponent<UiWidget>();
        frame.SetSize(Width, Height);
        // Starts fully transparent, so the box does not appear with empty labels before it is
        // first shown.
        frame.Alpha = 0f;
        UiBuilder.Sprite(obj, "Shadow", UiSpriteLibrary.Shadow, Width + 48, Height + 48, depth, null, y: -6).Color = Engine.Rendering.Color.Black with { A = 0.6f };
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Tooltip, Width, Height, depth + 1, UiStyle.TooltipBackground);
        var tooltip = obj.AddComponent<UiSampleTooltip>();
        // The centre lies at 75 - 32 + 4 - 22 = 25: down from the upper edge by the padding less
        // 4, then by half the label's height of 44.
        tooltip.Title = UiBuilder.Label(obj, "Title", string.Empty, UiStyle.HeadingSize, Width - 2 * UiStyle.Padding, 44, depth + 2,
            UiStyle.Accent, y: Height / 2f - UiStyle.Padding + 4 - 22);
        tooltip.Body = UiBuilder.Label(obj, "Body", string.Empty, UiStyle.CaptionSize, Width - 2 * UiStyle.Padding, 60, depth + 2,
            UiStyle.TextSecondary, y: -18);
        tooltip.Body.Overflow = UiTextOverflow.ShrinkContent;
        tooltip.Root = obj;
        return tooltip;
    }
}
