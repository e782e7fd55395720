/*
 * Builds the object tree of the sample panel and wires its controls into a UiSamplePanelView.
 * Build lays out the frame and title, then the list on the left and a column on the right with
 * preview, slider and two buttons, and last the tooltip on a layer of its own. Positions are
 * measured from the panel's centre, with y growing upwards. The labels for item and volume are
 * left empty here, since the view fills them when it is initialised.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Game.Ui.Templates;

/// <summary>Builds the sample panel opened by the name "UiSamplePanel": 1200 × 780 units, centred on the screen.</summary>
public static class UiSamplePanelTemplate
{
    public const string Name = "UiSamplePanel";
    public const int Width = 1200;
    public const int Height = 780;
    /// <summary>
    /// The base for the nested layers: the list gets 11 and the tooltip 30, so the order holds if
    /// this number moves.
    /// </summary>
    private const int PanelDepth = 10;
    private const int ListWidth = 700;
    /// <summary>
    /// What remains of the height below the header and above the bottom padding: 780 - 160 - 32 =
    /// 588. Change it together with the 160 used for the list and the preview.
    /// </summary>
    private const int ListHeight = 588;
    /// <summary>
    /// With the 700-wide list and 32 of padding on both sides, 1200 - 64 - 700 - 396 leaves 40
    /// units between the columns.
    /// </summary>
    private const int ColumnWidth = 396;

    public static SceneObject Build()
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<UiPanel>().Depth = PanelDepth;
        obj.AddComponent<UiWidget>().SetSize(Width, Height);
        var view = obj.AddComponent<UiSamplePanelView>();
        // The view acts on its panel through Root, so it is set as soon as the component exists.
        view.Root = obj;

        float top = Height / 2f, left = -Width / 2f, right = Width / 2f, bottom = -Height / 2f;
        UiBuilder.Sprite(obj, "Shadow", UiSpriteLibrary.Shadow, Width + 80, Height + 80, 0, y: -10).Color = Color.Black with { A = 0.7f };
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, Width, Height, 1, UiStyle.PanelBackground);
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, Width, Height, 2, UiStyle.PanelFrame);

        const int titleWidth = 800;
        UiBuilder.LocalizedLabel(obj, "Title", "sample-title", UiStyle.TitleSize, titleWidth, 56, 3,
            x: left + UiStyle.Padding + titleWidth / 2f, y: top - 60);
        UiBuilder.LocalizedLabel(obj, "Subtitle", "sample-subtitle", UiStyle.CaptionSize, titleWidth, 30, 3, UiStyle.TextSecondary,
            x: left + UiStyle.Padding + titleWidth / 2f, y: top - 104);
        view.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 64, 3, UiStyle.Neutral, right - UiStyle.Padding - 32, top - 64);
        UiBuilder.Sprite(obj, "Divider", UiSpriteLibrary.White, Width - 2 * UiStyle.Padding, 2, 3, UiStyle.PanelFrame, y: top - 136);

        float listX = left + UiStyle.Padding + ListWidth / 2f;
        // The midpoint between the header's lower end and the bottom padding: (390 - 160 - 390 +
        // 32) / 2 = -64, so the 588-high list spans 230 to -358.
        float listY = (top - 160 + bottom + UiStyle.Padding) / 2f;
        BuildList(obj, view, listX, listY);

        float columnX = right - UiStyle.Padding - ColumnWidth / 2f;
        // Starts at the same height as the list's upper edge, 230, so both columns line up.
        BuildPreview(obj, view, columnX, top - 160);
        BuildSlider(obj, view, columnX, -150);
        // Two buttons and one gap fill the column: (396 - 16) / 2 = 190 each. Their centres lie
        // 103 to either side of the column's centre, which leaves the 16 units between them.
        float buttonWidth = (ColumnWidth - UiStyle.Gap) / 2f;
        float buttonY = bottom + UiStyle.Padding + UiStyle.ButtonHeight / 2f;
        view.TakeButton = UiBuilder.Button(obj, "TakeButton", "sample-take", (int)buttonWidth, 4,
            x: columnX - (buttonWidth + UiStyle.Gap) / 2f, y: buttonY);
        view.DropButton = UiBuilder.Button(obj, "DropButton", "sample-drop", (int)buttonWidth, 4, UiStyle.Neutral,
            x: columnX + (buttonWidth + UiStyle.Gap) / 2f, y: buttonY);

        // The tooltip needs a panel of its own because the list has one at depth 11; depth 30
        // draws it over the rows it describes.
        var tooltipLayer = UiBuilder.Object("TooltipLayer", obj);
        tooltipLayer.AddComponent<UiPanel>().Depth = PanelDepth + 20;
        view.Tooltip = UiSampleTooltip.Build(tooltipLayer, 1);
        return obj;
    }

    private static void BuildList(SceneObject obj, UiSamplePanelView view, float x, float y)
    {
        var (_, _, wrapper) = UiBuilder.EndlessList(obj, "List", x, y, ListWidth, ListHeight, PanelDepth + 1, UiStyle.RowHeight);
        view.List = wrapper;
        // Takes 16 units off the list's width, giving rows of 684. The view reads this when it
        // creates the data source in OnInit, so it has to be set during the build.
        view.ListRowWidth = ListWidth - 16;
    }

    private static void BuildPreview(SceneObject obj, UiSamplePanelView view, float x, float top)
    {
        const int cardHeight = 300;
        // Sprites are placed by their centre, so half the card's height is taken from its upper
        // edge: 230 - 150 = 80.
        float y = top - cardHeight / 2f;
        UiBuilder.Sprite(obj, "PreviewCard", UiSpriteLibrary.Panel, ColumnWidth, cardHeight, 3, UiStyle.ListRow, x: x, y: y);
        view.PreviewIcon = UiBuilder.Sprite(obj, "PreviewIcon", ItemIconLibrary.DefaultSpriteName, 128, 128, 4, null, UiSpriteType.Simple, x: x, y: top - 90);
        view.PreviewName = UiBuilder.Label(obj, "PreviewName", string.Empty, UiStyle.HeadingSize, ColumnWidth - 2 * UiStyle.Padding, 44, 4,
            alignment: UiTextAlignment.Center, x: x, y: top - 184);
        view.PreviewDescription = UiBuilder.Label(obj, "PreviewDescription", string.Empty, UiStyle.CaptionSize, ColumnWidth - 2 * UiStyle.Padding, 64, 4,
            UiStyle.TextSecondary, UiTextAlignment.Center, x: x, y: top - 246);
    }

    private static void BuildSlider(SceneObject obj, UiSamplePanelView view, float x, float y)
    {
        float half = ColumnWidth / 2f;
        // Half of the label's 240 width is added to the column's left edge, so the caption begins
        // there; the value label mirrors this on the right with half of 120.
        UiBuilder.LocalizedLabel(obj, "VolumeCaption", "sample-volume", UiStyle.BodySize, 240, 36, 4,
            x: x - half + 120, y: y + 40);
        view.VolumeValue = UiBuilder.Label(obj, "VolumeValue", string.Empty, UiStyle.BodySize, 120, 36, 4, UiStyle.Accent, UiTextAlignment.Right,
            x: x + half - 60, y: y + 40);
        var sliderObject = UiBuilder.Object("VolumeSlider", obj, x, y);
        sliderObject.AddComponent<UiWidget>().SetSize(ColumnWidth, 56);
        sliderObject.AddComponent<UiCollider>();
        UiBuilder.Sprite(sliderObject, "Track", UiSpriteLibrary.Bar, ColumnWidth, 16, 4, UiStyle.SliderTrack);
        var fill = UiBuilder.Sprite(sliderObject, "Fill", UiSpriteLibrary.Bar, ColumnWidth, 16, 5, UiStyle.Accent, UiSpriteType.Filled);
        // The accent bar has the same size as the track and lies one depth above it; the slider
        // shows its value by how much of this bar is filled.
        fill.FillDirection = UiFillDirection.Horizontal;
        var knob = UiBuilder.Sprite(sliderObject, "Knob", UiSpriteLibrary.Knob, 44, 44, 6, UiStyle.TextPrimary, UiSpriteType.Simple);
        var slider = sliderObject.AddComponent<UiSlider>();
        slider.Foreground = fill;
        slider.Thumb = knob.Transform;
        slider.NumberOfSteps = 21;
        view.VolumeSlider = slider;
    }
}
