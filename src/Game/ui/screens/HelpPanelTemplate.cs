/*
 * Builds the help dialog and, as a separate template, one row of its tip list. Build starts from
 * the shared modal frame, adds the topic buttons and page markers on the left and a clipped,
 * scrolling grid on the right, and hands each piece to UiHelpPanel through its properties.
 * BuildTipItem makes a row of ListWidth by ItemHeight, the same constants that size the grid's
 * cells, so a change to either constant reaches both. Positions are measured from the centre of
 * the dialog, with y growing upwards.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The templates "HelpMenuPanel" (topic column, page markers, tip list) and "HelpTextListItem".</summary>
public static class HelpPanelTemplate
{
    public const int TopicButtonCount = 5;
    public const int PageCount = 3;
    /// <summary>Under the loader: a new game's help is there when the loader has faded.</summary>
    private const int Depth = 1100;
    private const int Width = 1600;
    private const int Height = 900;
    private const int ColumnWidth = 420;
    /// <summary>
    /// The three paddings are the left margin, the space between column and list, and the right
    /// margin.
    /// </summary>
    private const int ListWidth = Width - ColumnWidth - 3 * UiStyle.Padding;
    private const int ListHeight = Height - 200;
    private const int ItemHeight = 120;

    public static SceneObject Build()
    {
        // The null body key leaves out the dialog's text label, whose place the column and the
        // list take.
        var view = ScreenParts.Dialog<UiHelpPanel>(UiHelpPanel.TemplateName, Depth, Width, Height, "ui-help_title", null);
        var obj = view.SceneObject;
        float top = Height / 2f, left = -Width / 2f, right = Width / 2f;
        // Half the 64-wide button is 32, so its right edge ends one padding inside the frame; 56
        // below the top is the title's own height.
        view.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, right - UiStyle.Padding - 32, top - 56);

        float columnX = left + UiStyle.Padding + ColumnWidth / 2f;
        // The order of adding is the index in CategoryButtons. The first button is centred at 450
        // - 170 = 280, and each next one is a button height and a gap lower.
        for (int i = 0; i < TopicButtonCount; i++)
            view.CategoryButtons.Add(TopicButton(obj, i, columnX, top - 170 - i * (UiStyle.ButtonHeight + UiStyle.Gap)));
        // Centres the row of markers under the column: with three pages the offsets are -72, 0 and
        // 72. The 28 is half a marker's height, which keeps the row one padding above the bottom
        // edge.
        for (int i = 0; i < PageCount; i++)
            view.PageButtons.Add(PageButton(obj, i, columnX + (i - (PageCount - 1) / 2f) * 72, -Height / 2f + UiStyle.Padding + 28));

        float listX = right - UiStyle.Padding - ListWidth / 2f;
        // 450 - 120 - 350 = -20, so the list runs from y = 330 down to -370 inside the frame.
        float listY = top - 120 - ListHeight / 2f;
        var listObject = UiBuilder.Object("TipsScrollView", obj, listX, listY);
        var panel = listObject.AddComponent<UiPanel>();
        // The list has a panel of its own because only the rows are to be clipped, not the whole
        // dialog; one depth higher puts it over the dialog's panel.
        panel.Depth = Depth + 1;
        panel.Clipping = true;
        panel.BaseClipSize = new Vector2(ListWidth, ListHeight);
        var scrollView = listObject.AddComponent<UiScrollView>();
        scrollView.Movement = UiScrollMovement.Vertical;
        // Sits on the top edge of the clip area, 350 above its centre; with the Top pivot the rows
        // are laid out downwards from there.
        var gridObject = UiBuilder.Object("TipsGrid", listObject, 0, ListHeight / 2f);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.Arrangement = UiGridArrangement.Vertical;
        grid.Pivot = UiPivot.Top;
        grid.CellWidth = ListWidth;
        // The gap is part of the cell, so rows of ItemHeight do not touch.
        grid.CellHeight = ItemHeight + UiStyle.Gap;
        view.ScrollView = scrollView;
        view.Grid = grid;
        var inactive = UiBuilder.Object("InactiveTips", obj);
        inactive.SetActive(false);
        view.InactiveRoot = inactive;
        return obj;
    }

    /// <summary>
    /// The collider and UiDragScrollView are on the row itself, so that a drag starting on a tip
    /// can scroll the list.
    /// </summary>
    public static SceneObject BuildTipItem()
    {
        var obj = new SceneObject(UiHelpDialogListItemView.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(ListWidth, ItemHeight);
        obj.AddComponent<UiCollider>();
        obj.AddComponent<UiDragScrollView>();
        var item = obj.AddComponent<UiHelpDialogListItemView>();
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, ListWidth, ItemHeight, 1, UiStyle.ListRow);
        item.HelpIcon = UiBuilder.Sprite(obj, "Icon", "icon_default", 88, 88, 2, null, UiSpriteType.Simple, x: -ListWidth / 2f + 64);
        // Centred at x = 60 and 180 narrower than the row, the text starts 150 from the left edge,
        // clear of the icon that ends at 108, and stops 30 before the right edge.
        item.HelpText = UiBuilder.Label(obj, "Text", string.Empty, UiStyle.BodySize, ListWidth - 180, ItemHeight - UiStyle.Gap, 2, x: 60);
        return obj;
    }

    private static UiBackgroundIconLabelButton TopicButton(SceneObject parent, int index, float x, float y)
    {
        var obj = UiBuilder.Object("TopicButton" + index, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(ColumnWidth, UiStyle.ButtonHeight);
        obj.AddComponent<UiCollider>();
        var button = obj.AddComponent<UiBackgroundIconLabelButton>();
        button.BackgroundSprite = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Button, ColumnWidth, UiStyle.ButtonHeight, 3, UiStyle.Neutral);
        var highlight = UiBuilder.Sprite(obj, "Highlight", UiSpriteLibrary.Bar, 8, UiStyle.ButtonHeight - UiStyle.Gap, 4, UiStyle.Accent, x: -ColumnWidth / 2f + 12);
        // A Y scale of 0 flattens the bar to nothing, so a new topic button shows no highlight
        // until the scale is raised.
        highlight.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        // The highlight bar takes the icon's place in the button, so code that holds the button
        // reaches it through IconSprite.
        button.IconSprite = highlight;
        button.MainLabel = UiBuilder.Label(obj, "Label", string.Empty, UiStyle.BodySize, ColumnWidth - 48, UiStyle.ButtonHeight - UiStyle.Gap, 4,
            alignment: UiTextAlignment.Center);
        return button;
    }

    private static UiBackgroundAndIconButton PageButton(SceneObject parent, int index, float x, float y)
    {
        var obj = UiBuilder.Object("PageButton" + index, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(56, 56);
        obj.AddComponent<UiCollider>();
        var button = obj.AddComponent<UiBackgroundAndIconButton>();
        button.BackgroundSprite = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Ring, 48, 48, 3, UiStyle.TextSecondary, UiSpriteType.Simple);
        // The 28-wide circle lies inside the 48-wide ring and one depth above it, so the two can
        // be shown separately.
        button.IconSprite = UiBuilder.Sprite(obj, "Marker", UiSpriteLibrary.Circle, 28, 28, 4, UiStyle.Accent, UiSpriteType.Simple);
        return button;
    }
}
