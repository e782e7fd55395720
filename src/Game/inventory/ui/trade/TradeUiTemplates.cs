/*
 * Builds the scene objects of the trade dialogs and panels and hands their widgets to the views.
 * RegisterAll pairs each view's TemplateName with its build method, so it has to run before
 * UiTemplates is asked for those names. The dialogs start from ScreenParts.Dialog, the full-screen
 * panels from FullScreen, and the ATM and food truck panels share Slot. A builder creates the
 * tree, assigns its parts to the view's properties and returns the root; no click handlers are
 * attached here. Positions are measured from the centre, with y growing upwards.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>The dialogs and panels of buying, selling and converting, built in code.</summary>
public static class TradeUiTemplates
{
    public const int Depth = 1300;
    /// <summary>
    /// Base depth of the ATM and food truck panels, taken from the inventory screen so that their
    /// offsets of 2 to 10 follow it if that screen's depth changes.
    /// </summary>
    private const int PanelDepth = Items.InventoryScreenTemplates.Depth;

    /// <summary>
    /// Passes the build methods, not finished objects. A new builder in this class needs its own
    /// line here to be found by its template name.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(UiBuyItemsView.TemplateName, BuildBuyItemDialog);
        UiTemplates.Register(UiAtmPanelView.TemplateName, BuildAtmPanel);
        UiTemplates.Register(UiFreeFoodTruckPanel.TemplateName, BuildFoodTruckPanel);
        UiTemplates.Register(WorldResourceProcessingBuildingViewPanel.TemplateName, BuildProcessingPanel);
        UiTemplates.Register(BuildingMaterialsShopPanel.TemplateName, BuildMaterialsShopPanel);
        UiTemplates.Register(ItemsShopBuildingInfoDialogView.TemplateName, BuildShopBuildingInfoDialog);
        UiTemplates.Register(ItemsShopBuildingItemView.TemplateName, BuildShopBuildingItem);
    }

    private const int ShopInfoColumns = 6;
    /// <summary>
    /// The default icon size with a gap on both sides: 96 + 2 × UiStyle.Gap. The grid and the item
    /// template both use it, so a new icon size moves the two together.
    /// </summary>
    private const int ShopInfoCell = ItemsShopBuildingItemView.DefaultIconSize + UiStyle.Gap * 2;

    /// <summary>A dialog of up to two rows of the shop's item icons under its title.</summary>
    public static SceneObject BuildShopBuildingInfoDialog()
    {
        // The width holds six cells and the side padding; the height holds two rows of cells plus
        // 220 units for the title and margins.
        const int width = ShopInfoColumns * ShopInfoCell + 2 * UiStyle.Padding, height = 2 * ShopInfoCell + 220;
        var view = ScreenParts.Dialog<ItemsShopBuildingInfoDialogView>(ItemsShopBuildingInfoDialogView.TemplateName, Depth, width, height, "ui-shop_building_info_title", null);
        var o = view.SceneObject;
        float top = height / 2f;
        // Starts the grid 2.5 cells left of the centre, so six columns running to the right have
        // their centres from -2.5 to 2.5 cells. The top of the first row stays 130 units below the
        // dialog's edge, clear of the title.
        var grid = UiBuilder.Object("ItemsIconsGrid", o, -(ShopInfoColumns - 1) * ShopInfoCell / 2f, top - 130 - ShopInfoCell / 2f).AddComponent<UiGrid>();
        grid.CellWidth = ShopInfoCell;
        grid.CellHeight = ShopInfoCell;
        grid.MaxPerLine = ShopInfoColumns;
        view.ItemsIconsGrid = grid;
        // Twelve icons, the two rows of six that the height allows for; a further row needs a
        // change to both.
        view.MaxItemsCountToShow = 2 * ShopInfoColumns;
        // 32 is half of the 64-unit button, so its right edge ends one padding inside the dialog.
        view.CloseButton = UiBuilder.IconButton(o, "CloseButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, width / 2f - UiStyle.Padding - 32, top - 56);
        return o;
    }

    private static SceneObject BuildShopBuildingItem()
    {
        var obj = new SceneObject(ItemsShopBuildingItemView.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(ShopInfoCell, ShopInfoCell);
        var view = obj.AddComponent<ItemsShopBuildingItemView>();
        // One gap smaller than the cell, which is the icon's 96 plus a gap: half a gap of border
        // shows around the icon, and a full gap separates neighbouring backgrounds.
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, ShopInfoCell - UiStyle.Gap, ShopInfoCell - UiStyle.Gap, 4).Color = Items.SlotStyle.Normal;
        // The default sprite and its atlas fill the place until ShowItem sets the item's own icon.
        view.ItemIcon = UiBuilder.Sprite(obj, "Icon", ItemIconLibrary.DefaultSpriteName, view.MaxIconSize, view.MaxIconSize, 5, null, UiSpriteType.Simple);
        view.ItemIcon.Atlas = UiAtlasLibrary.Get(ItemIconHelper.DefaultAtlasName);
        return obj;
    }

    /// <summary>Two tabs over the arrived resources: Sell with the price list, Convert with recipes, cost, control and packing.</summary>
    public static SceneObject BuildProcessingPanel()
    {
        var (obj, view) = FullScreen<WorldResourceProcessingBuildingViewPanel>(WorldResourceProcessingBuildingViewPanel.TemplateName, "ui-processing_title");
        float top = FullHeight / 2f;
        view.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 72, 3, UiStyle.Neutral, FullWidth / 2f - UiStyle.Padding - 36, top - 56);
        // The two tab buttons are 260 wide at x -140 and 140, which leaves 20 units between them.
        view.SellTabButton = UiBuilder.Button(obj, "SellTabButton", "ui-processing_sell_tab", 260, 3, UiStyle.Neutral, -140, top - 140).GetSceneObject();
        view.ConvertTabButton = UiBuilder.Button(obj, "ConvertTabButton", "ui-processing_convert_tab", 260, 3, UiStyle.Neutral, 140, top - 140).GetSceneObject();
        view.SourceInventoryPanel = Items.InventoryScreenTemplates.Grid(obj, "SourceInventory", "ui-processing_arrived", -560, top - 220, 4);
        view.NotificationLabel = UiBuilder.Label(obj, "NotificationLabel", string.Empty, UiStyle.BodySize, 1200, 40, 4, UiStyle.Accent, UiTextAlignment.Center,
            y: -FullHeight / 2f + 60);

        // The sell widgets hang under one object, given to the view as SellTabView, so the tab can
        // be switched as a whole.
        var sell = UiBuilder.Object("SellTabView", obj, 300, 0);
        view.SellTabView = sell;
        UiBuilder.LocalizedLabel(sell, "ValueCaption", "ui-processing_sell_value", UiStyle.CaptionSize, 300, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Center, 0, 260);
        view.SellValueLabel = UiBuilder.Label(sell, "SellValueLabel", "0", UiStyle.TitleSize, 300, 60, 3, UiStyle.Accent, UiTextAlignment.Center, y: 200);
        view.SellButton = UiBuilder.Button(sell, "SellButton", "ui-processing_sell_all", 320, 4, y: 100).GetSceneObject();
        view.PriceListLabel = UiBuilder.Label(sell, "PriceListLabel", string.Empty, UiStyle.BodySize, 500, 300, 3, UiStyle.TextSecondary, UiTextAlignment.Center, y: -120);

        // Sits at the same place as the sell tab. Neither is switched off here, so showing one at
        // a time is up to the view.
        var convert = UiBuilder.Object("ConvertTabView", obj, 300, 0);
        view.ConvertTabView = convert;
        // Creates the full number of recipe buttons at once, 96 units apart going down: y is 260
        // for i = 0, 164 for i = 1 and 68 for i = 2. They share one starting caption, and their
        // index in RecipeButtons matches their place from the top.
        for (int i = 0; i < WorldResourceProcessingBuildingViewPanel.MaxRecipeButtons; i++)
            view.RecipeButtons.Add(UiBuilder.Button(convert, "RecipeButton" + i, "ui-processing_recipe", 300, 4, UiStyle.Neutral, -220, 260 - i * 96).GetSceneObject());
        view.CheckoutLabel = UiBuilder.Label(convert, "CheckoutLabel", string.Empty, UiStyle.BodySize, 360, 200, 3, x: 180, y: 220);
        UiBuilder.LocalizedLabel(convert, "PriceCaption", "ui-processing_conversion_price", UiStyle.CaptionSize, 260, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, 60, 80);
        view.ConversionPriceLabel = UiBuilder.Label(convert, "ConversionPriceLabel", "0", UiStyle.HeadingSize, 160, 44, 3, UiStyle.Accent, x: 280, y: 80);
        // Held in a variable because the view needs both the button's scene object and its
        // MainLabel, through which the caption can be changed later.
        var control = UiBuilder.Button(convert, "ConversionControlButton", "ui-start_processing", 320, 4, x: 180, y: 0);
        view.ConversionControlButton = control.GetSceneObject();
        view.ConversionControlLabel = control.MainLabel;
        view.DestinationInventoryPanel = Items.InventoryScreenTemplates.Grid(convert, "DestinationInventory", "ui-processing_results", -220, -120, 2);
        // The two buttons, 220 wide at x 60 and 300, cover -50 to 410 with 20 units between them;
        // the 460-wide pack-all button at 180 covers the same span below.
        view.PackSlotOneButton = UiBuilder.Button(convert, "PackSlotOneButton", "ui-processing_pack_one", 220, 4, UiStyle.Neutral, 60, -200).GetSceneObject();
        view.PackSlotTwoButton = UiBuilder.Button(convert, "PackSlotTwoButton", "ui-processing_pack_two", 220, 4, UiStyle.Neutral, 300, -200).GetSceneObject();
        view.PackAllSlotsButton = UiBuilder.Button(convert, "PackAllSlotsButton", "ui-processing_pack_all", 460, 4, x: 180, y: -300).GetSceneObject();
        return obj;
    }

    /// <summary>The stock on the left, the cart on the right, the cart's price and buy-and-pack below.</summary>
    public static SceneObject BuildMaterialsShopPanel()
    {
        var (obj, view) = FullScreen<BuildingMaterialsShopPanel>(BuildingMaterialsShopPanel.TemplateName, "ui-materials_shop_title");
        float top = FullHeight / 2f;
        // BuildingMaterialsShopPanel skips null parts in OnInit, so an assignment forgotten in
        // this method gives a dead button or a missing grid without an error.
        view.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 72, 3, UiStyle.Neutral, FullWidth / 2f - UiStyle.Padding - 36, top - 56);
        // With top at 480, the upper grids are placed at y 320 and the small-item grids at 20.
        // Stock stays at x -400 and cart at 400, and a taller upper grid has to fit into the 300
        // units between the rows.
        view.ShopInventoryPanel = Items.InventoryScreenTemplates.Grid(obj, "ShopInventory", "ui-materials_shop_stock", -400, top - 160, 4);
        view.ShoppingCartInventoryPanel = Items.InventoryScreenTemplates.Grid(obj, "ShoppingCart", "ui-materials_shop_cart", 400, top - 160, 4);
        view.SmallItemsInventoryPanel = Items.InventoryScreenTemplates.Grid(obj, "SmallItemsInventory", "ui-materials_shop_small_stock", -400, top - 460, 4);
        view.SmallItemsCartPanel = Items.InventoryScreenTemplates.Grid(obj, "SmallItemsCart", "ui-materials_shop_small_cart", 400, top - 460, 4);
        // Right-aligned and 200 wide at x 180, the caption ends at 280, just before the price
        // label's left edge at 300.
        UiBuilder.LocalizedLabel(obj, "PriceCaption", "ui-shop_price", UiStyle.CaptionSize, 200, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, 180, -200);
        view.PriceLabel = UiBuilder.Label(obj, "PriceLabel", "0", UiStyle.TitleSize, 200, 56, 3, UiStyle.Accent, x: 400, y: -200);
        view.BuyAndPackButton = UiBuilder.Button(obj, "BuyAndPackButton", "ui-materials_shop_buy_and_pack", 400, 4, x: 400, y: -300).GetSceneObject();
        // Placed from the bottom edge: -960 / 2 + 60 = -420.
        view.NotificationLabel = UiBuilder.Label(obj, "NotificationLabel", string.Empty, UiStyle.BodySize, 1200, 40, 4, UiStyle.Accent, UiTextAlignment.Center,
            y: -FullHeight / 2f + 60);
        return obj;
    }

    /// <summary>
    /// Size of the full-screen panels. Their edges lie at ±880 and ±480, and the builders place
    /// titles, close buttons and notices from these, so a change here moves those parts along.
    /// </summary>
    private const int FullWidth = 1760;
    private const int FullHeight = 960;

    /// <summary>
    /// Makes the base of a full-screen panel: root, view, backdrop, frame and title. Both the
    /// object and the view are returned, since callers add children to the one and assign them to
    /// the other.
    /// </summary>
    private static (SceneObject Panel, T View) FullScreen<T>(string name, string titleKey) where T : UiBaseView, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UiPanel>().Depth = 30;
        obj.AddComponent<UiWidget>().SetSize(FullWidth, FullHeight);
        var view = obj.AddComponent<T>();
        view.Root = obj;
        // Far larger than the 1760 by 960 panel, so it covers what lies around it as well. Depths
        // 0, 1 and 2 stack backdrop, background and frame, which is why the panels' own widgets
        // start at 3.
        UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0).Color = new Engine.Rendering.Color(0.05f, 0.07f, 0.1f);
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, FullWidth, FullHeight, 1, UiStyle.PanelBackground);
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, FullWidth, FullHeight, 2, UiStyle.PanelFrame);
        // The label is 800 wide, so adding 400 to the padded left edge makes its left side, not
        // its centre, start one padding inside the panel.
        UiBuilder.LocalizedLabel(obj, "Title", titleKey, UiStyle.TitleSize, 800, 56, 3, x: -FullWidth / 2f + UiStyle.Padding + 400, y: FullHeight / 2f - 56);
        return (obj, view);
    }

    /// <summary>Beside the inventory: the balance over the cash slot, withdraw and deposit below.</summary>
    public static SceneObject BuildAtmPanel()
    {
        // Has no UiPanel, backdrop or frame of its own, unlike the full-screen panels; its widgets
        // take depths counted from the inventory screen's.
        var obj = new SceneObject(UiAtmPanelView.TemplateName);
        var view = obj.AddComponent<UiAtmPanelView>();
        UiBuilder.LocalizedLabel(obj, "BalanceCaption", "ui-atm_balance", UiStyle.CaptionSize, 400, 30, PanelDepth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, y: 300);
        view.CurrentAccountBalanceLabel = UiBuilder.Label(obj, "CurrentAccountBalanceLabel", "0", UiStyle.TitleSize, 400, 60, PanelDepth + 2, UiStyle.Accent,
            UiTextAlignment.Center, y: 250);
        view.CashMoneyItemSlot = Slot(obj, "CashMoneyItemSlot", 100);
        view.GetMoneyFromBankAccountButton = UiBuilder.Button(obj, "GetMoneyFromBankAccountButton", "ui-atm_withdraw", 360, PanelDepth + 4, y: -80).GetSceneObject();
        view.AddMoneyToBankAccountButton = UiBuilder.Button(obj, "AddMoneyToBankAccountButton", "ui-atm_deposit", 360, PanelDepth + 4, UiStyle.Neutral, y: -180)
            .GetSceneObject();
        return obj;
    }

    /// <summary>Beside the inventory: the order button, the cooking bar, the wait and the portion's slot.</summary>
    public static SceneObject BuildFoodTruckPanel()
    {
        var obj = new SceneObject(UiFreeFoodTruckPanel.TemplateName);
        var view = obj.AddComponent<UiFreeFoodTruckPanel>();
        UiBuilder.LocalizedLabel(obj, "Hint", "ui-food_truck_hint", UiStyle.BodySize, 500, 80, PanelDepth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, y: 300);
        view.CookedFoodSlot = Slot(obj, "CookedFoodSlot", 150);
        UiBuilder.Sprite(obj, "CookingTrack", UiSpriteLibrary.Bar, 400, 24, PanelDepth + 2, UiStyle.SliderTrack, y: 30);
        // Same size and place as the track but one depth higher, so it covers the track as
        // FillAmount grows. It starts at 0, which leaves the bar empty until the view sets it.
        var fill = UiBuilder.Sprite(obj, "CookingProgressFilledSprite", UiSpriteLibrary.Bar, 400, 24, PanelDepth + 3, UiStyle.Accent, UiSpriteType.Filled, y: 30);
        fill.FillAmount = 0f;
        view.CookingProgressFilledSprite = fill;
        // Groups caption and time, so the view can show or hide the wait through one object.
        var wait = UiBuilder.Object("TimeToNextPossibleOrderView", obj, 0, -20);
        UiBuilder.LocalizedLabel(wait, "Caption", "ui-food_truck_next_order", UiStyle.CaptionSize, 300, 30, PanelDepth + 2, UiStyle.TextSecondary, UiTextAlignment.Right, -60);
        view.TimeToNextPossibleOrderLabel = UiBuilder.Label(wait, "TimeToNextPossibleOrderLabel", string.Empty, UiStyle.BodySize, 120, 36, PanelDepth + 2, x: 160);
        view.TimeToNextPossibleOrderView = wait;
        view.OrderFoodButton = UiBuilder.Button(obj, "OrderFoodButton", "ui-food_truck_order", 360, PanelDepth + 4, y: -120).GetSceneObject();
        return obj;
    }

    private static Items.ItemHolderSlotViewController Slot(SceneObject parent, string name, float y)
    {
        // Ten above PanelDepth, which keeps the slot over the labels and buttons at offsets 2 to
        // 4.
        var slot = Items.InventoryScreenTemplates.Slot<Items.ItemHolderSlotViewController>(name, PanelDepth + 10);
        slot.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Set after SetParent, because a local position is measured from the parent; the slot then
        // lies at height y on the panel's centre line.
        slot.Transform.LocalPosition = new System.Numerics.Vector3(0f, y, 0f);
        return slot.GetComponent<Items.ItemHolderSlotViewController>()!;
    }

    /// <summary>Icon and name on top, the amount between minus and plus, then the two ways to pay with their balances.</summary>
    public static SceneObject BuildBuyItemDialog()
    {
        const int width = 900, height = 820;
        var view = ScreenParts.Dialog<UiBuyItemsView>(UiBuyItemsView.TemplateName, Depth, width, height, "ui-buy_item_title", null);
        var o = view.SceneObject;
        float top = height / 2f;
        // With a height of 820, top is 410, which puts the icon at y 190 and the name at 80. The
        // amount row at -20 and the price at -100 are fixed, so a new height changes the distance
        // between these two groups.
        view.ItemIconSprite = UiBuilder.Sprite(o, "ItemIconSprite", ItemIconLibrary.DefaultSpriteName, UiBuyItemsView.IconSize, UiBuyItemsView.IconSize, 4, null,
            UiSpriteType.Simple, y: top - 220);
        view.ItemNameLabel = UiBuilder.Label(o, "ItemNameLabel", string.Empty, UiStyle.HeadingSize, width - 2 * UiStyle.Padding, 48, 4,
            alignment: UiTextAlignment.Center, y: top - 330);
        view.MinusButton = UiBuilder.IconButton(o, "MinusButton", UiSpriteLibrary.ArrowLeft, 80, 4, UiStyle.Neutral, -160, -20);
        view.AmountLabel = UiBuilder.Label(o, "AmountLabel", "1", UiStyle.TitleSize, 200, 80, 4, alignment: UiTextAlignment.Center, y: -20);
        view.PlusButton = UiBuilder.IconButton(o, "PlusButton", UiSpriteLibrary.ArrowRight, 80, 4, UiStyle.Neutral, 160, -20);
        // Both ways to pay are placed from this row: buttons 110 above it and balances 40 above
        // it, so each balance stays under its button when the height changes.
        float row = ScreenParts.BottomRow(height);
        view.BuyByCashButton = ScreenParts.TextButton(o, "BuyByCashButton", "ui-buy_by_cash", 380, -200, row + 110);
        view.CashAmountLabel = UiBuilder.Label(o, "CashAmountLabel", "(0)", UiStyle.CaptionSize, 380, 36, 4, UiStyle.TextSecondary, UiTextAlignment.Center,
            x: -200, y: row + 40);
        view.BuyByBankAccountButton = ScreenParts.TextButton(o, "BuyByBankAccountButton", "ui-buy_by_bank_account", 380, 200, row + 110);
        view.BankAccountMoneyAmountLabel = UiBuilder.Label(o, "BankAccountMoneyAmountLabel", "(0)", UiStyle.CaptionSize, 380, 36, 4, UiStyle.TextSecondary,
            UiTextAlignment.Center, x: 200, y: row + 40);
        // PriceLabels is a collection, so the label is added, not assigned; this dialog supplies
        // one.
        view.PriceLabels.Add(UiBuilder.Label(o, "PriceLabel", "0", UiStyle.BodySize, 300, 40, 4, UiStyle.Accent, UiTextAlignment.Center, y: -100));
        view.CloseWindowButton = UiBuilder.IconButton(o, "CloseWindowButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, width / 2f - UiStyle.Padding - 32,
            top - 56);
        return o;
    }
}
