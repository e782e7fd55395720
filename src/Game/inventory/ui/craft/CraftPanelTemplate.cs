/*
 * Builds the craft screen's object trees in code and hands every part to the view component that
 * drives it. RegisterAll ties three template names to Build, BuildSlot and BuildIngredient; the
 * list adapter and the ingredients view later ask for the last two by name. Build lays out the
 * card and calls one private builder per region, each returning the component or object that its
 * caller stores in a view property. Positions are centres measured from the card's middle, with y
 * growing upwards. Nothing here fills in player data; that starts when UiCraftPanel is
 * initialised.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>
/// Builds "CraftPanel" (category tabs and the recipe list on the left, the selected recipe on the right, on a
/// 1760 × 960 card over the whole screen), its list row "CraftSlot" and its ingredient cell "CraftRecipeContentItemView".
/// </summary>
public static class CraftPanelTemplate
{
    /// <summary>
    /// Each entry serves three ends: it is the tab's filter value, which must equal
    /// CraftRecipe.GetCategory() exactly, the localization key of its caption, and the tail of its
    /// object name, as in "Category_tools". Their order is the order of the tabs from left to
    /// right.
    /// </summary>
    public static readonly string[] Categories = ["resources", "tools", "medicine"];

    /// <summary>
    /// The panel's own depth; the list is given Depth + 1, here 21, so that it lies over the card.
    /// </summary>
    private const int Depth = 20;
    private const int Width = 1760;
    private const int Height = 960;
    private const int ListWidth = 460;
    /// <summary>
    /// With rows of 160 the list shows a little over four at once (660 / 160 = 4.125).
    /// </summary>
    private const int ListHeight = 660;
    private const int RowHeight = 160;
    private const int TabWidth = 220;
    /// <summary>
    /// The pitch of the ingredient grid; the cell drawn in it is smaller by UiStyle.Gap, which
    /// leaves the space between neighbours.
    /// </summary>
    private const int IngredientCell = 150;

    /// <summary>
    /// Must run before a craft panel is initialised, since the rows and ingredient cells are
    /// instantiated by these names. It passes the builder methods themselves, so nothing is built
    /// at this point.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(UiCraftPanel.TemplateName, Build);
        UiTemplates.Register(UiCraftableItemSlotView.TemplateName, BuildSlot);
        UiTemplates.Register(CraftRecipeItemView.TemplateName, BuildIngredient);
    }

    /// <summary>
    /// Sets every property that UiCraftPanel.OnInit reads, so the tree has to be complete before
    /// the panel is initialised. A part left null is skipped there without an error.
    /// </summary>
    public static SceneObject Build()
    {
        var obj = new SceneObject(UiCraftPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(Width, Height);
        var view = obj.AddComponent<UiCraftPanel>();
        view.Root = obj;
        // These replace the white and grey defaults of the view, and have to be in place before
        // OnInit selects the first tab and colours them all.
        view.CategoryActiveColor = new Color(1f, 0.78f, 0.25f);
        view.CategoryInactiveColor = new Color(0.3f, 0.34f, 0.4f);

        // The world is not drawn under a full-screen panel: a dark backdrop larger than any screen stands in.
        UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0).Color = new Color(0.05f, 0.07f, 0.1f);
        // The last number before the colour orders the sprites within the panel: backdrop 0,
        // background 1, frame 2, and header content from 3 up.
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, Width, Height, 1, UiStyle.PanelBackground);
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, Width, Height, 2, UiStyle.PanelFrame);
        // The card's edges seen from its centre: top 480, left -880, right 880, bottom -480. All
        // regions below are placed from these four.
        float top = Height / 2f, left = -Width / 2f, right = Width / 2f, bottom = -Height / 2f;
        // A label 600 wide is centred 300 past the padding, so its box begins exactly at the
        // padding. The same half-width shift recurs in the other builders.
        UiBuilder.LocalizedLabel(obj, "Title", "ui-craft_title", UiStyle.TitleSize, 600, 56, 3, x: left + UiStyle.Padding + 300, y: top - 56);
        view.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 72, 3, UiStyle.Neutral, right - UiStyle.Padding - 36, top - 56);
        // Walks left from the card's edge: padding, the 72 wide close button, a gap, then half of
        // this button's own 300. Changing the width of either button means changing this sum.
        view.OpenInventoryButton = UiBuilder.Button(obj, "OpenInventoryButton", "ui-craft_open_inventory", 300, 3, UiStyle.Neutral,
            right - UiStyle.Padding - 72 - UiStyle.Gap - 150, top - 56).GetSceneObject();

        BuildPlayerInfo(obj, view, top - 56);
        view.CraftCategoryButtonsRoot = BuildTabs(obj, left + UiStyle.Padding, top - 150);
        // The list's upper edge is at 480 - 200 = 280 and its centre at 280 - 330 = -50, which
        // puts its lower edge at -380, 100 above the bottom of the card.
        view.ScrollableCraftSlotsView = BuildList(obj, left + UiStyle.Padding + ListWidth / 2f, top - 200 - ListHeight / 2f);
        // The right column starts three paddings after the list's right edge. Its top matches the
        // list's at 280, while its bottom reaches down to the card's padding.
        float columnLeft = left + UiStyle.Padding + ListWidth + 3 * UiStyle.Padding;
        view.CraftDescriptionView = BuildDescription(obj, columnLeft, right - UiStyle.Padding, top - 200, bottom + UiStyle.Padding);
        return obj;
    }

    /// <summary>Level, free skill points (unlocks cost them) and money (skips cost it) in the header.</summary>
    private static void BuildPlayerInfo(SceneObject parent, UiCraftPanel view, float y)
    {
        // Each header group is an object of its own, so the caption and the value are placed
        // relative to the group and move with it. The "1" and "0" texts are only initial values.
        var levelObject = UiBuilder.Object("XpLevel", parent, -260, y);
        UiBuilder.LocalizedLabel(levelObject, "Caption", "ui-stat_level", UiStyle.CaptionSize, 120, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, -70);
        var level = levelObject.AddComponent<UiXpLevelWidget>();
        level.LevelLabel = UiBuilder.Label(levelObject, "Value", "1", UiStyle.HeadingSize, 60, 44, 3, x: 30);
        view.XpLevelWidget = level;

        var pointsObject = UiBuilder.Object("XpPoints", parent, -20, y);
        UiBuilder.LocalizedLabel(pointsObject, "Caption", "ui-craft_skill_points", UiStyle.CaptionSize, 200, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, -90);
        var points = pointsObject.AddComponent<UiXpPointsWidget>();
        points.XpPointsLabel = UiBuilder.Label(pointsObject, "Value", "0", UiStyle.HeadingSize, 60, 44, 3, x: 50);
        view.XpPointsWidget = points;

        var moneyObject = UiBuilder.Object("Money", parent, 170, y);
        var money = moneyObject.AddComponent<UiMoneyAmountHudView>();
        var coin = UiBuilder.Sprite(moneyObject, "Icon", Wallets.WalletIcons.Money, 40, 40, 3, null, UiSpriteType.Simple, x: -50);
        // The coin is an item icon, so the sprite is pointed at the item atlas after UiBuilder has
        // made it.
        coin.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
        money.AmountLabel = UiBuilder.Label(moneyObject, "Amount", "0", UiStyle.HeadingSize, 120, 44, 3, x: 40);
        view.MoneyWidget = money;
    }

    /// <summary>
    /// Returns the parent of the tabs rather than the tabs themselves: UiCraftPanel.OnInit walks
    /// its direct children to find the buttons, so a tab nested any deeper would not be found.
    /// </summary>
    private static SceneObject BuildTabs(SceneObject parent, float left, float y)
    {
        var root = UiBuilder.Object("CategoryButtons", parent);
        for (int i = 0; i < Categories.Length; i++)
        {
            // The left edge of tab i plus half a tab. Tab 0 is centred at left + 110 and tab 1 one
            // TabWidth and one gap further on.
            float x = left + TabWidth / 2f + i * (TabWidth + UiStyle.Gap);
            var tab = UiBuilder.Object("Category_" + Categories[i], root, x, y);
            tab.AddComponent<UiWidget>().SetSize(TabWidth, 64);
            // The collider sits on the same object as the button view, because the panel attaches
            // its click handler to the view's own object.
            tab.AddComponent<UiCollider>();
            var button = tab.AddComponent<CraftCategoryButtonView>();
            button.Category = Categories[i];
            button.Background = UiBuilder.Sprite(tab, "Background", UiSpriteLibrary.Button, TabWidth, 64, 3);
            // The category is passed as the text key, so a new category also needs an entry in the
            // localization table.
            UiBuilder.LocalizedLabel(tab, "Label", Categories[i], UiStyle.BodySize, TabWidth - 16, 56, 4, alignment: UiTextAlignment.Center);
        }
        return root;
    }

    /// <summary>
    /// Puts the list view on the scroll view's object and gives it the three parts that EndlessList
    /// returns. The rows come later, through the adapter that the panel passes in Init.
    /// </summary>
    private static UiScrollableCraftSlotListView BuildList(SceneObject parent, float x, float y)
    {
        // RowHeight is the distance between rows, so it has to stay at least as large as the
        // height BuildSlot gives a row, or rows would overlap.
        var (scrollView, bar, wrapper) = UiBuilder.EndlessList(parent, "CraftList", x, y, ListWidth, ListHeight, Depth + 1, RowHeight);
        var view = scrollView.SceneObject.AddComponent<UiScrollableCraftSlotListView>();
        view.ScrollView = scrollView;
        view.ScrollBar = bar;
        view.ScrollListWrapper = wrapper;
        return view;
    }

    /// <summary>
    /// Builds one unbound row. CraftSlotsScrollAdapter instantiates it, sets its controller and
    /// fills it with a recipe, and may fill the same row again with another one.
    /// </summary>
    public static SceneObject BuildSlot()
    {
        // A row is 460 - 16 = 444 wide, and lower than its slot by one grid step, which shows as
        // the gap between rows.
        const int width = ListWidth - 16, height = RowHeight - UiStyle.Grid;
        var row = new SceneObject(UiCraftableItemSlotView.TemplateName);
        row.AddComponent<UiWidget>().SetSize(width, height);
        row.AddComponent<UiCollider>();
        // Its ScrollView is left unset here, as the row does not know its list yet; the adapter
        // assigns it in CreateItemView so that dragging a row scrolls the list.
        row.AddComponent<UiDragScrollView>();
        var view = row.AddComponent<UiCraftableItemSlotView>();
        view.BackgroundSprite = UiBuilder.Sprite(row, "Background", UiSpriteLibrary.Button, width, height, 1);
        // Has the same place, size and depth as the normal background. The accent frame is its
        // child, so switching this object on or off takes the frame along.
        view.BackgroundSpriteSelected = UiBuilder.Sprite(row, "BackgroundSelected", UiSpriteLibrary.Button, width, height, 1);
        UiBuilder.Sprite(view.BackgroundSpriteSelected.SceneObject, "Frame", UiSpriteLibrary.ButtonFrame, width, height, 2, UiStyle.Accent);
        float left = -width / 2f;
        view.IconSprite = UiBuilder.Sprite(row, "Icon", ItemIconLibrary.DefaultSpriteName, UiCraftableItemSlotView.IconSize, UiCraftableItemSlotView.IconSize, 3,
            null, UiSpriteType.Simple, x: left + UiStyle.Grid + UiCraftableItemSlotView.IconSize / 2f);
        var accent = UiBuilder.Sprite(row, "Accent", UiSpriteLibrary.GlyphStar, 40, 40, 4, UiStyle.Accent, UiSpriteType.Simple, x: width / 2f - 36, y: height / 2f - 32);
        view.AccentIcon = accent.SceneObject;
        // The box starts 24 after the icon's width and ends 56 before the row's right edge, at 222
        // - 56 = 166. The star is 40 wide and centred at 222 - 36 = 186, so it also starts at 166
        // and a long name does not run under it.
        view.NameLabel = UiBuilder.Label(row, "Name", string.Empty, UiStyle.BodySize, width - UiCraftableItemSlotView.IconSize - 80, 40, 3,
            x: left + UiCraftableItemSlotView.IconSize + 24 + (width - UiCraftableItemSlotView.IconSize - 80) / 2f);
        return row;
    }

    /// <summary>
    /// Builds one ingredient cell, of which CraftRecipeIngredientsView makes a fixed number under
    /// its grid. Icon and amount stay separate children because an empty cell hides both and keeps
    /// only the background.
    /// </summary>
    public static SceneObject BuildIngredient()
    {
        const int size = IngredientCell - UiStyle.Gap;
        var obj = new SceneObject(CraftRecipeItemView.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(size, size);
        var view = obj.AddComponent<CraftRecipeItemView>();
        view.ItemRoot = obj;
        view.Background = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, size, size, 4);
        view.ItemIcon = UiBuilder.Sprite(obj, "Icon", ItemIconLibrary.DefaultSpriteName, 88, 88, 5, null, UiSpriteType.Simple, y: 12);
        // The amount is centred 22 above the lower edge; at 30 high it leaves 7 below it.
        view.AmountLabel = UiBuilder.Label(obj, "Amount", string.Empty, UiStyle.CaptionSize, size - 12, 30, 6, alignment: UiTextAlignment.Center, y: -size / 2f + 22);
        return obj;
    }

    /// <summary>
    /// Holds the item header, the settings and the progress side by side under one object. Settings
    /// and progress cover the same column, and CraftDescriptionView gets both so that it can switch
    /// between them by panel state.
    /// </summary>
    private static CraftDescriptionView BuildDescription(SceneObject parent, float left, float right, float top, float bottom)
    {
        // The children receive card coordinates, since this object and those below it are created
        // without an offset. The centre is therefore needed as a position as well as the width.
        float width = right - left, centre = (left + right) / 2f;
        var obj = UiBuilder.Object("CraftDescription", parent);
        var view = obj.AddComponent<CraftDescriptionView>();

        var item = UiBuilder.Object("ItemDescription", obj);
        var description = item.AddComponent<ItemBaseDescriptionView>();
        description.ItemIcon = UiBuilder.Sprite(item, "ItemIcon", ItemIconLibrary.DefaultSpriteName, ItemBaseDescriptionView.IconSize, ItemBaseDescriptionView.IconSize, 4,
            null, UiSpriteType.Simple, x: left + ItemBaseDescriptionView.IconSize / 2f, y: top - ItemBaseDescriptionView.IconSize / 2f);
        // The name begins 220 from the column's left, which is 40 past the 180 wide icon, and runs
        // to the column's right edge. The 220 is written out, so it has to follow a change of
        // IconSize.
        description.ItemNameLabel = UiBuilder.Label(item, "ItemName", string.Empty, UiStyle.HeadingSize, (int)width - 220, 48, 4,
            x: left + 220 + (width - 220) / 2f, y: top - 40);
        // Centred 20 in from the right and 20 down from the top of the item icon, so it overlaps
        // that corner; depth 5 keeps it above the icon's 4.
        description.CategoryWidget = Items.InventoryScreenTemplates.CategoryIcon<Items.ItemCategoryIconWidget>(item, Items.ItemCategoryIconWidget.InfoIconSize, 5,
            left + ItemBaseDescriptionView.IconSize - 20f, top - 20f);
        view.ItemBaseDescriptionView = description;

        view.CraftSettingsWidget = BuildSettings(obj, left, width, centre, top, bottom);
        view.ProgressView = BuildProgress(obj, left, width, centre, bottom);
        return view;
    }

    /// <summary>
    /// Builds the four parts that CraftSettingsWidget refreshes: amount, details, ingredients and
    /// the button. Each has an object of its own, because the widget hides them separately when a
    /// recipe is locked or out of level.
    /// </summary>
    private static CraftSettingsWidget BuildSettings(SceneObject parent, float left, float width, float centre, float top, float bottom)
    {
        var obj = UiBuilder.Object("CraftSettings", parent);
        var settings = obj.AddComponent<CraftSettingsWidget>();

        var amountObject = UiBuilder.Object("AmountControl", obj, left + 400, top - 130);
        var amount = amountObject.AddComponent<CraftAmountControlWidget>();
        // Minus and plus are 64 wide and sit 100 either side of the number. The label's box is 100
        // wide, from -50 to 50, which leaves 18 before each button.
        amount.MinusButton = UiBuilder.IconButton(amountObject, "MinusButton", UiSpriteLibrary.GlyphMinus, 64, 4, UiStyle.Neutral, -100, 0);
        amount.AmountLabel = UiBuilder.Label(amountObject, "Amount", "1", UiStyle.HeadingSize, 100, 48, 4, alignment: UiTextAlignment.Center);
        amount.PlusButton = UiBuilder.IconButton(amountObject, "PlusButton", UiSpriteLibrary.GlyphPlus, 64, 4, UiStyle.Neutral, 100, 0);
        UiBuilder.LocalizedLabel(amountObject, "Caption", "ui-craft_amount", UiStyle.CaptionSize, 300, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: 52);
        settings.AmountControlWidget = amount;

        var detailsObject = UiBuilder.Object("Details", obj, left + width - 300, top - 130);
        var details = detailsObject.AddComponent<CraftDetailsInfoWidget>();
        UiBuilder.LocalizedLabel(detailsObject, "TimeCaption", "ui-craft_time", UiStyle.CaptionSize, 280, 30, 4, UiStyle.TextSecondary, y: 52);
        details.CraftTimeLabel = UiBuilder.Label(detailsObject, "CraftTime", string.Empty, UiStyle.BodySize, 280, 40, 4, y: 14);
        // The caption and the value below it are kept as separate properties because ShowDetails
        // switches both off for a recipe without a bench.
        details.CanCraftInLabel = UiBuilder.LocalizedLabel(detailsObject, "CanCraftIn", "ui-craft_can_craft_in", UiStyle.CaptionSize, 280, 30, 4, UiStyle.TextSecondary, y: -28);
        details.CanCraftInValueLabel = UiBuilder.Label(detailsObject, "CanCraftInValue", string.Empty, UiStyle.BodySize, 280, 40, 4, y: -62);
        settings.DetailsInfoWidget = details;

        // Hung from the card's middle, at y -40, and not from the column's top like the two
        // controls above it.
        var ingredientsObject = UiBuilder.Object("Ingredients", obj, centre, -40);
        var ingredients = ingredientsObject.AddComponent<CraftRecipeIngredientsView>();
        UiBuilder.LocalizedLabel(ingredientsObject, "Caption", "ui-craft_ingredients", UiStyle.CaptionSize, (int)width, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: 110);
        // The grid starts empty: the ingredients view adds its cells in OnInit and calls
        // Reposition after each fill. The centre pivot keeps them in the middle of the column.
        var grid = UiBuilder.Object("Grid", ingredientsObject).AddComponent<UiGrid>();
        grid.CellWidth = IngredientCell;
        grid.CellHeight = IngredientCell;
        grid.Pivot = UiPivot.Center;
        ingredients.RecipeItemsGrid = grid;
        settings.RecipeIngredientsView = ingredients;

        // The button is 100 high and centred 70 above the column's bottom, so 20 stay free beneath
        // it.
        settings.ButtonView = BuildCraftButton(obj, centre, bottom + 70);
        return settings;
    }

    /// <summary>
    /// Stacks the background at depth 4, the veil at 5 and the texts at 6, so that the highlight
    /// tints the button without covering its text.
    /// </summary>
    private static CraftButtonView BuildCraftButton(SceneObject parent, float x, float y)
    {
        const int width = 640, height = 100;
        var obj = UiBuilder.Object(CraftButtonView.ObjectName, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(width, height);
        obj.AddComponent<UiCollider>();
        var button = obj.AddComponent<CraftButtonView>();
        button.BackgroundSprite = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Button, width, height, 4);
        var veil = UiBuilder.Sprite(obj, "Veil", UiSpriteLibrary.Button, width, height, 5);
        // Starts invisible; UiButtonHighlight holds the sprite and is what makes it show.
        veil.Alpha = 0f;
        obj.AddComponent<UiButtonHighlight>().Veil = veil;
        button.ButtonLabel = UiBuilder.Label(obj, "Label", string.Empty, UiStyle.BodySize, width - 32, height - 16, 6, alignment: UiTextAlignment.Center);
        // Takes up the same box as ButtonLabel, so the two texts would print over each other if
        // both were filled at once.
        button.LockedLabel = UiBuilder.Label(obj, "LockedLabel", string.Empty, UiStyle.BodySize, width - 32, height - 16, 6, alignment: UiTextAlignment.Center);
        button.LockedSprite = UiBuilder.Sprite(obj, "LockedSprite", UiSpriteLibrary.GlyphLock, 44, 44, 6, UiStyle.TextPrimary, UiSpriteType.Simple, x: -width / 2f + 48);
        button.LockedCountLabel = UiBuilder.Label(obj, "LockedCount", string.Empty, UiStyle.BodySize, width - 120, height - 16, 6, alignment: UiTextAlignment.Center, x: 24);
        return button;
    }

    /// <summary>
    /// Builds the view of a running craft. The track and the fill share size and position, so the
    /// fill at depth 5 covers the track at 4 from one end as FillAmount grows from 0 to 1.
    /// </summary>
    private static CraftDescriptionProgressView BuildProgress(SceneObject parent, float left, float width, float centre, float bottom)
    {
        var obj = UiBuilder.Object("CraftProgress", parent);
        var progress = obj.AddComponent<CraftDescriptionProgressView>();
        UiBuilder.LocalizedLabel(obj, "Caption", "ui-craft_in_progress", UiStyle.HeadingSize, (int)width, 48, 4, alignment: UiTextAlignment.Center, x: centre, y: 60);
        // The cast drops any fraction of the width, and the 200 taken off leaves 100 free on both
        // sides of the bar.
        UiBuilder.Sprite(obj, "ProgressTrack", UiSpriteLibrary.Bar, (int)width - 200, 40, 4, UiStyle.SliderTrack, x: centre, y: -10);
        var fill = UiBuilder.Sprite(obj, "Progress", UiSpriteLibrary.Bar, (int)width - 200, 40, 5, UiStyle.Accent, UiSpriteType.Filled, x: centre, y: -10);
        fill.FillDirection = UiFillDirection.Horizontal;
        fill.FillAmount = 0f;
        progress.ProgressSprite = fill;
        progress.RemainingTimeLabel = UiBuilder.Label(obj, "RemainingTime", string.Empty, UiStyle.BodySize, 400, 40, 4, alignment: UiTextAlignment.Center, x: centre, y: -70);
        float y = bottom + 70;
        // The two buttons are 300 wide with centres 340 apart, which leaves 40 between them.
        var skip = UiBuilder.Button(obj, "SkipCraftButton", "ui-craft_skip", 300, 4, x: centre - 170, y: y);
        progress.SkipCraftButton = skip.GetSceneObject();
        // The price is a child of the skip button and so moves and hides with it. Its box runs
        // from 20 to 140 of the button's right half of 150, and depth 7 lifts it over the button's
        // own parts.
        progress.SkipCraftLabel = UiBuilder.Label(skip.GetSceneObject(), "Price", string.Empty, UiStyle.CaptionSize, 120, 30, 7, UiStyle.Accent, UiTextAlignment.Right, x: 80, y: -22);
        progress.CancelCraftButton = UiBuilder.Button(obj, "CancelCraftButton", "ui-craft_cancel", 300, 4, UiStyle.Neutral, x: centre + 170, y: y).GetSceneObject();
        return progress;
    }
}
