/*
 * Builds the widgets of the construction bar and of the furniture move view and hands them to
 * their view components. Build makes the tabs, one list of rows for each tab, the recipe lines,
 * the buttons and a drag area. The tab keys, list names and category views are parallel, in the
 * order of ConstructionViewMode, so a new or moved tab must change in all of them. Both builders
 * share the positions of the place, cancel and turn buttons, so these stay put when the bar gives
 * way to the move view.
 */
using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// The construction bar at the bottom of the HUD: a row of numbered entries, the tabs above it, the recipe above
/// them, turn buttons on the left and place and cancel on the right, stacked so that nothing overlaps and all stays on
/// screen at 16:9 (the HUD scales the bar with the screen height).
/// </summary>
public static class ConstructionBarTemplate
{
    private const int Depth = 40;
    private const int Cell = 96;
    private const int Icon = 48;
    /// <summary>
    /// Half a cell, a gap and half a button above the row's centre, so the tabs clear the cells by
    /// one gap.
    /// </summary>
    private const float TabsY = Cell / 2f + UiStyle.Gap + UiStyle.ButtonHeight / 2f;
    /// <summary>
    /// The recipe lines hang 44 below this point and their icons are 40 high, so 76 leaves 76 - 44
    /// - 20 = 12 between the icons and the tabs.
    /// </summary>
    private const float InfoY = TabsY + UiStyle.ButtonHeight / 2f + 76f;
    /// <summary>
    /// A button of 150 starts at 440 here, to the right of a ninth cell, which ends at 384 + 44 =
    /// 428.
    /// </summary>
    private const float ButtonsX = 515f;
    private const float AcceptY = 52f;
    private const float CancelY = -32f;
    private static readonly string[] TabKeys = ["ui-construction_tab_pieces", "ui-construction_tab_custom", "ui-construction_tab_renovation", "ui-construction_tab_furniture"];
    private static readonly string[] RowTemplates = ["ConstructionListItemView", "ConstructionCustomListItemView", "RenovationListItemView", "FurnitureListItemView"];

    public static UiConstructionItemBarWidget Build(SceneObject parent)
    {
        var root = UiBuilder.Object("ConstructionItemBar", parent);
        var bar = root.AddComponent<UiConstructionItemBarWidget>();
        // Subtracting 1.5 centres four tabs on the bar: they sit at -315, -105, 105 and 315, 10
        // apart at a width of 200.
        for (int i = 0; i < TabKeys.Length; i++)
            bar.ModeButtons.Add(UiBuilder.Button(root, "Tab" + i, TabKeys[i], 200, Depth, UiStyle.Neutral, (i - 1.5f) * 210f, TabsY));
        UiConstructionListView[] views =
        [
            root.AddComponent<UiConstructionCategoryView>(), root.AddComponent<UiConstructionCustomCategoryView>(),
            root.AddComponent<UiRenovationCategoryView>(), root.AddComponent<UiFurnitureCategoryView>(),
        ];
        for (int v = 0; v < views.Length; v++)
        {
            // The rows go under an object of their own, which the view gets as its ListObject, so
            // one tab's rows can be shown or hidden together.
            var list = UiBuilder.Object(RowTemplates[v], root);
            views[v].ListObject = list;
            for (int i = 0; i < UiConstructionListView.RowsPerPage; i++) views[v].Rows.Add(Row(list, i));
            bar.CategoryViews.Add(views[v]);
        }
        var info = UiBuilder.Object("SelectedTemplateInfo", root, 0f, InfoY);
        var infoView = info.AddComponent<UiSelectedConstructionTemplateInfoView>();
        infoView.NameLabel = HudBuilder.Text(info, "Name", string.Empty, 24, 600, 32, Depth + 2, UiTextAlignment.Center);
        // Four lines are made, so the view has room for four ingredients; they are centred at
        // -225, -75, 75 and 225.
        for (int i = 0; i < 4; i++) infoView.RecipeItemViews.Add(RecipeLine(info, (i - 1.5f) * 150f));
        ((UiConstructionCategoryView)views[0]).SelectedConstructionTemplateInfoView = infoView;
        bar.SelectedConstructionTemplateInfoView = infoView;
        bar.AcceptButton = UiBuilder.Button(root, "AcceptButton", "ui-construction_accept", 150, Depth, x: ButtonsX, y: AcceptY).GetSceneObject();
        bar.CancelButton = UiBuilder.Button(root, "CancelButton", "ui-construction_cancel", 150, Depth, UiStyle.Neutral, x: ButtonsX, y: CancelY).GetSceneObject();
        bar.RotateRoundLeftItemButton = UiBuilder.IconButton(root, "RotateLeft", UiSpriteLibrary.GlyphMinus, 64, Depth, UiStyle.Neutral, -560f, 0f);
        bar.RotateRoundRightItemButton = UiBuilder.IconButton(root, "RotateRight", UiSpriteLibrary.GlyphPlus, 64, Depth, UiStyle.Neutral, -480f, 0f);
        // An area of 600 × 60 with a collider but no sprite, so it takes input over the recipe
        // without covering it.
        var drag = UiBuilder.Object("RotationPanel", root, 0f, InfoY);
        drag.AddComponent<UiWidget>().SetSize(600, 60);
        drag.AddComponent<UiCollider>();
        bar.RotationTouchPanelWidget = drag;
        return bar;
    }

    /// <summary>The bar's view while furniture is moved: its buttons where the construction bar has them.</summary>
    public static UiFurnitureMoveView BuildMoveView(SceneObject parent)
    {
        var root = UiBuilder.Object("FurnitureMove", parent);
        var view = root.AddComponent<UiFurnitureMoveView>();
        view.AcceptButton = UiBuilder.Button(root, "MoveAcceptButton", "ui-construction_accept", 150, Depth, x: ButtonsX, y: AcceptY).GetSceneObject();
        view.CancelButton = UiBuilder.Button(root, "MoveCancelButton", "ui-construction_cancel", 150, Depth, UiStyle.Neutral, x: ButtonsX, y: CancelY).GetSceneObject();
        view.RotateRoundLeftItemButton = UiBuilder.IconButton(root, "MoveRotateLeft", UiSpriteLibrary.GlyphMinus, 64, Depth, UiStyle.Neutral, -560f, 0f);
        view.RotateRoundRightItemButton = UiBuilder.IconButton(root, "MoveRotateRight", UiSpriteLibrary.GlyphPlus, 64, Depth, UiStyle.Neutral, -480f, 0f);
        // Lower than in the bar, since this view has no rows, tabs or recipe to keep clear of.
        var drag = UiBuilder.Object("MoveRotationPanel", root, 0f, 40f);
        drag.AddComponent<UiWidget>().SetSize(600, 60);
        drag.AddComponent<UiCollider>();
        view.RotationTouchPanelWidget = drag;
        return view;
    }

    private static UiConstructionRowView Row(SceneObject list, int index)
    {
        // Index 4 lands at x 0, so nine cells are centred on the bar, from -384 to 384. The name
        // counts from 1, like the number shown in the cell.
        var obj = UiBuilder.Object("Row" + (index + 1), list, (index - 4f) * Cell, 0f);
        // Eight less than the cell pitch, which leaves a gap of 8 between neighbours.
        obj.AddComponent<UiWidget>().SetSize(Cell - 8, Cell - 8);
        obj.AddComponent<UiCollider>();
        var row = obj.AddComponent<UiConstructionRowView>();
        row.Background = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, Cell - 8, Cell - 8, Depth);
        // Raised by 13 to leave the lower part of the cell to the label: the icon ends at -11 and
        // the label starts at -10.
        row.Icon = HudBuilder.ItemIcon(obj, "Icon", "Item_Default", Icon, Depth + 1, 0f, 13f);
        // Long names wrap onto two lines before they shrink, each within its own cell.
        row.Label = HudBuilder.Text(obj, "Label", string.Empty, 16, Cell - 16, 34, Depth + 2, UiTextAlignment.Center, 0f, -Cell / 2f + 21f);
        row.Label.Multiline = true;
        // The highest depth in the cell, so the number stays readable where its corner meets the
        // icon.
        HudBuilder.Text(obj, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 16, 20, 20, Depth + 3, UiTextAlignment.Left, -Cell / 2f + 16f, Cell / 2f - 16f);
        return row;
    }

    private static UiRecipeItemView RecipeLine(SceneObject parent, float x)
    {
        var obj = UiBuilder.Object("Recipe", parent, x, -44f);
        var view = obj.AddComponent<UiRecipeItemView>();
        view.ItemIcon = HudBuilder.ItemIcon(obj, "Icon", "Item_Default", 40, Depth + 1, -40f, 0f);
        // Right-aligned up to x 35, while the held amount is left-aligned from 38, so the two
        // figures read as a pair.
        view.AmountLabel = HudBuilder.Text(obj, "Amount", string.Empty, 20, 50, 26, Depth + 2, UiTextAlignment.Right, 10f, 0f);
        view.InventoryAmountLabel = HudBuilder.Text(obj, "Held", string.Empty, 20, 60, 26, Depth + 2, UiTextAlignment.Left, 68f, 0f, new Color(0.8f, 0.8f, 0.8f));
        return view;
    }
}
