/*
 * Registers builders for the help window, its button and its pages with UiTemplates, under the
 * names by which they are later asked for. RegisterAll hands over methods and lambdas, so the
 * objects are made when a builder is called, not at registration. Build wires a UiGameHelpView to
 * its two button grids, the back and close buttons and the spot for page content. The view gets
 * the button template by name, and the page templates are named after the item keys in
 * UiGameHelpView.Entries, so those names tie the parts together.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Help;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>
/// "GameHelpPanel" with its button template, and one page template per help item: the item's title over its text,
/// whose key is the item key followed by <see cref="PageTextSuffix"/>.
/// </summary>
public static class GameHelpPanelTemplate
{
    public const string ButtonTemplate = "GameHelpButton";
    public const string PageTextSuffix = "-text";
    private const int Width = 1280;
    private const int Height = 820;
    private const int ButtonWidth = 520;
    /// <summary>
    /// Taken off the card's width: a padding on both sides and 40 more, so a page stays clear of
    /// the frame.
    /// </summary>
    private const int PageWidth = Width - 2 * UiStyle.Padding - 40;

    public static void RegisterAll()
    {
        UiTemplates.Register(UiGameHelpView.TemplateName, Build);
        UiTemplates.Register(ButtonTemplate, BuildButton);
        foreach (var (_, items) in UiGameHelpView.Entries)
        {
            // The item key is the template's name and also the argument of its builder. The loop
            // variable is new on every pass, so each lambda keeps its own key.
            foreach (string item in items) UiTemplates.Register(item, () => BuildPage(item));
        }
    }

    public static SceneObject Build()
    {
        var (obj, card) = PlayerDialogTemplates.Card(UiGameHelpView.TemplateName, "ui-help_title", Width, Height);

        var view = obj.AddComponent<UiGameHelpView>();
        view.Root = obj;
        view.ButtonPrefab = ButtonTemplate;
        // Positions are centres measured from the card's centre. The 32 is half of the 64 icon
        // button, so its right edge lies one padding inside the card; top is 820 / 2 - 56 = 354,
        // level with the title.
        float right = Width / 2f - UiStyle.Padding - 32, top = Height / 2f - 56;
        view.CloseWindowButton = UiBuilder.IconButton(card, "CloseWindowButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, right, top);
        view.BackButton = UiBuilder.Button(card, "BackButton", "ui-back", 220, 5, UiStyle.Neutral, -Width / 2f + UiStyle.Padding + 110, top).GetSceneObject();
        view.CategoryButtonsGrid = Grid(card, "CategoryButtonsGrid");
        view.CategoryItemsGrid = Grid(card, "CategoryItemsGrid");
        // Pages are 620 high, so around y -40 they reach from 270 down to -350, inside a card that
        // ends at -410.
        view.ContentPlacer = UiBuilder.Object("ContentPlacer", card, 0f, -40f);
        return obj;
    }

    public static SceneObject BuildButton()
    {
        // Built without a parent or a caption; the label is handed to the ButtonController below,
        // through which a text can be set.
        var button = UiBuilder.Button(null, ButtonTemplate, string.Empty, ButtonWidth, 6, UiStyle.SafeAction);
        var obj = button.GetSceneObject();
        var controller = obj.AddComponent<ButtonController>();
        controller.BackgroundSprite = button.BackgroundSprite;
        controller.Label = button.MainLabel;
        return obj;
    }

    public static SceneObject BuildPage(string itemKey)
    {
        var obj = new SceneObject(itemKey);
        obj.AddComponent<UiWidget>().SetSize(PageWidth, Height - 200);
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, PageWidth, Height - 200, 4, UiStyle.ListRow);
        UiBuilder.LocalizedLabel(obj, "PageTitle", itemKey, UiStyle.HeadingSize, PageWidth - 2 * UiStyle.Padding, 48, 5,
            alignment: UiTextAlignment.Center, y: (Height - 200) / 2f - 48f);
        // The box is 480 high around y -30, so it runs from 210 to -270: below the title, whose
        // box ends at 238, and 40 above the page's lower edge.
        var text = UiBuilder.LocalizedLabel(obj, "PageText", itemKey + PageTextSuffix, UiStyle.BodySize, PageWidth - 2 * UiStyle.Padding, Height - 340, 5,
            UiStyle.TextSecondary, UiTextAlignment.Left, y: -30f);
        text.VerticalAlignment = UiVerticalAlignment.Top;
        return obj;
    }

    private static UiGrid Grid(SceneObject card, string name)
    {
        var grid = UiBuilder.Object(name, card, 0f, -30f).AddComponent<UiGrid>();
        grid.Arrangement = UiGridArrangement.Horizontal;
        // Two buttons a row; further ones wrap onto new lines.
        grid.MaxPerLine = 2;
        grid.Pivot = UiPivot.Center;
        grid.CellWidth = ButtonWidth + UiStyle.Gap * 2;
        grid.CellHeight = UiStyle.ButtonHeight + UiStyle.Gap;
        return grid;
    }
}
