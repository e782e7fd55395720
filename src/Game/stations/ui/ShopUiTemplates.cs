/*
 * Builds the cafe dialog, the template for a dish in its menu and the pawn shop panel, and
 * registers the three factories by name. Each factory places parts relative to their parent and
 * hands those that change later to the view component, without filling in live data. Slots and Bar
 * serve the cafe dialog's order and cooking blocks. Blocks that take turns, order and cooking in
 * the cafe or stock and counter in the pawn shop, share one area and are not hidden here, so
 * switching them is up to the views.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Stations.Cafe;
using Coastborne.Game.Stations.PawnShop;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Ui;

/// <summary>The cafe's dialog with its menu rows, and the pawn shop's block of the inventory screen.</summary>
public static class ShopUiTemplates
{
    /// <summary>
    /// Sets the length of both the order row and the cooking row, as Slots builds the two.
    /// </summary>
    public const int OrderSlots = 3;
    /// <summary>
    /// Laid out three to a row, so 6 fills two rows; a seventh would open a third row at y = 80,
    /// close to the counter slot's grid at 110.
    /// </summary>
    public const int KindSprites = 6;
    private const int Depth = 1300;
    private const int PanelDepth = 1110;

    public static void RegisterAll()
    {
        UiTemplates.Register(CafeDialogView.TemplateName, CafeDialog);
        UiTemplates.Register(CafeMenuItemWidget.TemplateName, MenuItem);
        UiTemplates.Register(PawnShopLogicComponent.PanelTemplate, PawnShopPanel);
    }

    private static SceneObject CafeDialog()
    {
        const int width = 1200, height = 900;
        var view = ScreenParts.Dialog<CafeDialogView>(CafeDialogView.TemplateName, Depth, width, height, "ui-cafe_title", null);
        var o = view.SceneObject;
        float top = height / 2f;
        // 32 is half of the 64 wide icon, so the button's right edge stays one Padding inside the
        // dialog's edge at 600.
        view._closeWindowButton = UiBuilder.IconButton(o, "CloseButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, width / 2f - UiStyle.Padding - 32, top - 56);
        // Starts empty; a dish row is a template of its own, built by MenuItem.
        view._dailyMenuGridRoot = UiBuilder.Object("Menu", o, 0f, top - 170f);

        var order = UiBuilder.Object("Order", o, 0f, -170f);
        view._orderWidget = order.AddComponent<UiWidget>();
        view._orderWidget.SetSize(width, 260);
        UiBuilder.LocalizedLabel(order, "OrderTitle", "ui-cafe_order", UiStyle.CaptionSize, 600, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Left, -250f, 90f);
        view._orderGridRoot = UiBuilder.Object("OrderSlots", order, -250f, 30f);
        Slots(view._orderGridRoot, view.OrderSlots);
        var pay = UiBuilder.Object("Pay", order, 200f, 0f);
        view._payWidgetGo = pay;
        var price = UiBuilder.Label(pay, "Price", "0", UiStyle.TitleSize, 200, 50, 4, UiStyle.Accent, UiTextAlignment.Center, 0f, 70f);
        view._priceLabels.Add(price);
        var cash = UiBuilder.Button(pay, "PayCashButton", "ui-pay_cash", 300, 4, UiStyle.SafeAction, -160f, -10f);
        view._buyByCashButton = cash.SceneObject;
        view._cashAmountLabel = UiBuilder.Label(pay, "CashAmount", string.Empty, UiStyle.CaptionSize, 300, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Center, -160f, -70f);
        var bank = UiBuilder.Button(pay, "PayAccountButton", "ui-pay_account", 300, 4, UiStyle.SafeAction, 160f, -10f);
        view._buyByBankAccountButton = bank.SceneObject;
        view._bankAccountMoneyAmountLabel = UiBuilder.Label(pay, "AccountAmount", string.Empty, UiStyle.CaptionSize, 300, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Center, 160f, -70f);

        // Same position and size as the order block, 1200 by 260 at y = -170, so only one of them
        // is readable at a time; the view gets both widgets.
        var cooking = UiBuilder.Object("Cooking", o, 0f, -170f);
        view._cookingWidget = cooking.AddComponent<UiWidget>();
        view._cookingWidget.SetSize(width, 260);
        UiBuilder.LocalizedLabel(cooking, "CookingTitle", "ui-cafe_cooking", UiStyle.CaptionSize, 600, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Left, -250f, 90f);
        view._cookingItemsGridRoot = UiBuilder.Object("CookingSlots", cooking, -250f, 30f);
        Slots(view._cookingItemsGridRoot, view.CookingSlots);
        view._orderProgressBar = Bar(cooking, "OrderProgress", -60f);
        view._itemProgressBar = Bar(cooking, "DishProgress", -100f);
        return o;
    }

    /// <summary>
    /// Appends to the list it is given, so index i there is the i-th slot from the left. Backs are
    /// 100 wide at a step of 110, which puts them at 0, 110 and 220 with 10 between; the picture is
    /// 90 wide and one depth higher, leaving 5 of the back visible around it.
    /// </summary>
    private static void Slots(SceneObject parent, List<UiSprite> slots)
    {
        for (int i = 0; i < OrderSlots; i++)
        {
            UiBuilder.Sprite(parent, "SlotBack" + i, UiSpriteLibrary.Panel, 100, 100, 3, UiStyle.ListRow, x: i * 110f);
            slots.Add(UiBuilder.Sprite(parent, "Slot" + i, UiSpriteLibrary.White, 90, 90, 4, null, UiSpriteType.Simple, x: i * 110f));
        }
    }

    /// <summary>
    /// Track and fill share one rectangle. Only the fill is returned, since progress is shown
    /// through its FillAmount, which starts at 0 so the bar is empty until the view sets it.
    /// </summary>
    private static UiSprite Bar(SceneObject parent, string name, float y)
    {
        UiBuilder.Sprite(parent, name + "Track", UiSpriteLibrary.Bar, 700, 24, 3, UiStyle.SliderTrack, x: 100f, y: y);
        var fill = UiBuilder.Sprite(parent, name, UiSpriteLibrary.Bar, 700, 24, 4, UiStyle.SafeAction, UiSpriteType.Filled, x: 100f, y: y);
        fill.FillAmount = 0f;
        return fill;
    }

    private static SceneObject MenuItem()
    {
        var obj = new SceneObject(CafeMenuItemWidget.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(360, 100);
        obj.AddComponent<UiCollider>();
        var view = obj.AddComponent<CafeMenuItemWidget>();
        view.Root = obj;
        // This root is not built inside the dialog, so its parts carry full depths, 1303 to 1305,
        // which keeps them above the dialog's 1300.
        view._back = UiBuilder.Sprite(obj, "Back", UiSpriteLibrary.Button, 360, 100, Depth + 3, UiStyle.Neutral);
        view._icon = UiBuilder.Sprite(obj, "Icon", UiSpriteLibrary.White, 80, 80, Depth + 4, null, UiSpriteType.Simple, x: -130f);
        view._itemNameLabel = UiBuilder.Label(obj, "Name", string.Empty, UiStyle.CaptionSize, 200, 40, Depth + 5, alignment: UiTextAlignment.Left, x: 20f, y: 15f);
        view._priceLabel = UiBuilder.Label(obj, "Price", string.Empty, UiStyle.CaptionSize, 200, 40, Depth + 5, UiStyle.Accent, UiTextAlignment.Left, 20f, -20f);
        return obj;
    }

    private static SceneObject PawnShopPanel()
    {
        var obj = new SceneObject(PawnShopLogicComponent.PanelTemplate);
        var view = obj.AddComponent<UiPawnShopPanel>();
        // Sell and buy are meant from the shop's side: the sell half shows its stock, and the buy
        // half is the counter where the player offers an item, which is why _sellItemButton
        // belongs to the buy widget.
        view._sellCategoryButton = UiBuilder.Button(obj, "StockTab", "ui-pawn_shop_stock", 220, PanelDepth + 4, UiStyle.Neutral, -120f, 440f).SceneObject;
        view._buyCategoryButton = UiBuilder.Button(obj, "CounterTab", "ui-pawn_shop_counter", 220, PanelDepth + 4, UiStyle.Neutral, 120f, 440f).SceneObject;
        view.SellCategoryIcon = UiBuilder.Sprite(view._sellCategoryButton, "Lit", UiSpriteLibrary.Bar, 200, 6, PanelDepth + 6, UiStyle.Accent, y: -30f);
        view.BuyCategoryIcon = UiBuilder.Sprite(view._buyCategoryButton, "Lit", UiSpriteLibrary.Bar, 200, 6, PanelDepth + 6, UiStyle.Accent, y: -30f);

        var sellObject = UiBuilder.Object("Stock", obj);
        var sell = sellObject.AddComponent<UiPawnShopSellWidget>();
        sell.Root = sellObject;
        sell._inventorySlotsPanel = InventoryScreenTemplates.Grid(sellObject, "StockGrid", "ui-pawn_shop_stock", 0f, 360f, 3);

        var buyObject = UiBuilder.Object("Counter", obj);
        var buy = buyObject.AddComponent<UiPawnShopBuyWidget>();
        buy.Root = buyObject;
        UiBuilder.LocalizedLabel(buyObject, "KindsTitle", "ui-pawn_shop_buys", UiStyle.CaptionSize, 420, 30, PanelDepth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, 370f);
        // Remainder gives the column and integer division the row: i = 4 has x = (1 - 1) * 110 = 0
        // and y = 300 - 1 * 110 = 190.
        for (int i = 0; i < KindSprites; i++)
            buy._itemsToBuySprites.Add(UiBuilder.Sprite(buyObject, "Kind" + i, UiSpriteLibrary.White, 100, 100, PanelDepth + 4, null, UiSpriteType.Simple,
                x: (i % 3 - 1) * 110f, y: 300f - i / 3 * 110f));
        buy._buyItemInventorySlotsPanel = InventoryScreenTemplates.Grid(buyObject, "CounterSlot", "ui-pawn_shop_offer", 0f, 110f, 1);
        buy._buyItemInformation = UiBuilder.Label(buyObject, "Offer", string.Empty, UiStyle.CaptionSize, 420, 60, PanelDepth + 4, alignment: UiTextAlignment.Center, y: -60f);
        buy._sellItemButton = UiBuilder.Button(buyObject, "SellButton", "ui-pawn_shop_sell", 300, PanelDepth + 4, UiStyle.SafeAction, 0f, -140f).SceneObject;
        // A child of the counter, so the money line is shown and hidden together with it.
        var moneyObject = UiBuilder.Object("ShopMoney", buyObject, 0f, -220f);
        var money = moneyObject.AddComponent<UiPawnShopMoneyWidget>();
        money.Root = moneyObject;
        UiBuilder.LocalizedLabel(moneyObject, "MoneyTitle", "ui-pawn_shop_money", UiStyle.CaptionSize, 220, 30, PanelDepth + 4, UiStyle.TextSecondary, UiTextAlignment.Right, -60f, 0f);
        money._moneyAmountLabel = UiBuilder.Label(moneyObject, "Money", "0", UiStyle.BodySize, 160, 40, PanelDepth + 4, UiStyle.Accent, UiTextAlignment.Left, 110f, 0f);
        buy._moneyWidget = money;

        view._sellWidget = sell;
        view._buyWidget = buy;
        return obj;
    }
}
