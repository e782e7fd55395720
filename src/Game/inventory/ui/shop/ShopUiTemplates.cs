/*
 * Builds the shop's scene objects in code and registers each builder under the template name by
 * which it is later instantiated. Each method makes a root object, adds widgets and a view
 * component, and fills the view's properties with the children it creates. The views do the rest:
 * they attach click handlers and replace the starting texts. Positions are offsets from the
 * parent's centre, with y growing upwards, so most layout sums start from half the width or
 * height.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>The in-game shop's panel, pages, slots, detail view and dialog, built in code.</summary>
public static class ShopUiTemplates
{
    public const string OfflineBannerTextKey = "ui-offline_shop_banner";
    /// <summary>
    /// Base for the stacking order: the panel sits at 40, its pages at 41 and the detail card at
    /// 50, so the card covers the pages.
    /// </summary>
    private const int Depth = 40;
    private const int Width = 1760;
    private const int Height = 1000;
    private const int TabWidth = 262;
    private const int PageWidth = 1560;
    private const int PageHeight = 760;

    /// <summary>
    /// The order matters: BuildPanel makes one button per entry and then assigns them to the view's
    /// properties by index.
    /// </summary>
    private static readonly (string Category, string TextKey)[] Tabs =
    {
        ("pack_items", "ui-shop_tab_packs"), ("construction_items", "ui-shop_tab_construction"), ("furniture_items", "ui-shop_tab_furniture"),
        ("weapons_and_tools_items", "ui-shop_tab_weapons_and_tools"), ("tech_items", "ui-shop_tab_tech"), ("other_items", "ui-shop_tab_other"),
    };

    /// <summary>
    /// Has to run before a shop panel is initialised, because UiGameShopPanel instantiates its
    /// detail view, pages and slots by these names.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(UiGameShopPanel.TemplateName, BuildPanel);
        UiTemplates.Register(UiGameShopPanel.PageTemplateName, BuildPage);
        UiTemplates.Register(ShopSlotView.TemplateName, BuildSlot);
        UiTemplates.Register(UiShopSelectedItemView.TemplateName, BuildSelectedItem);
        UiTemplates.Register(ShopPackContentItemView.TemplateName, BuildContentItem);
        UiTemplates.Register(UiGameShopPanel.InShopNotEnoughMoneyDialog, BuildInShopNotEnoughMoneyDialog);
    }

    public static SceneObject BuildPanel()
    {
        var obj = new SceneObject(UiGameShopPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(Width, Height);
        var view = obj.AddComponent<UiGameShopPanel>();
        // The panel's OnInit parents the detail view to Root and searches it for colour setters,
        // so it must be set here.
        view.Root = obj;
        // Far larger than the 1760 by 1000 panel, so it also covers what lies around it.
        UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0).Color = new Color(0.05f, 0.07f, 0.1f);
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, Width, Height, 1, UiStyle.PanelBackground);
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, Width, Height, 2, UiStyle.PanelFrame);
        // Edges measured from the centre: top is 500, left -880 and right 880.
        float top = Height / 2f, left = -Width / 2f, right = Width / 2f;
        UiBuilder.LocalizedLabel(obj, "Title", "ui-shop_title", UiStyle.TitleSize, 400, 56, 3, x: left + UiStyle.Padding + 200, y: top - 56);
        view.CloseWindowButton = UiBuilder.IconButton(obj, "CloseWindowButton", UiSpriteLibrary.GlyphClose, 72, 3, UiStyle.Neutral, right - UiStyle.Padding - 36, top - 56);
        // Worked inwards from the right edge: the padding, the 72 wide close button, a gap, then
        // 120, which is half of this button's own 240.
        view.InboxButton = UiBuilder.Button(obj, "InboxButton", "ui-shop_inbox", 240, 3, UiStyle.Neutral, right - UiStyle.Padding - 72 - UiStyle.Gap - 120, top - 56)
            .GetSceneObject();
        view.OfflineMoneyButton = UiBuilder.Button(obj, "OfflineMoneyButton", "ui-offline_money_button", 300, 3, UiStyle.SafeAction, 330, top - 56).GetSceneObject();

        // Each wallet: its name, its icon, then its figure, a gap between each.
        UiBuilder.LocalizedLabel(obj, "MoneyCaption", "ui-shop_money", UiStyle.CaptionSize, 160, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, -330, top - 56);
        WalletIcon(obj, "MoneyIcon", WalletIcons.Money, -226, top - 56);
        // The "0" stands until the panel's OnShow writes the real balance.
        view.MoneyBalanceLabel = UiBuilder.Label(obj, "MoneyBalanceLabel", "0", UiStyle.HeadingSize, 150, 44, 3, x: -123, y: top - 56);
        // Caption, icon and amount are placed relative to this object. With it at x 40, the icon's
        // 14 comes out at 54 on the panel.
        var softObject = UiBuilder.Object("SoftCurrencyView", obj, 40, top - 56);
        UiBuilder.LocalizedLabel(softObject, "Caption", "ui-shop_soft_currency", UiStyle.CaptionSize, 120, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, -70);
        WalletIcon(softObject, "Icon", WalletIcons.Dollars, 14, 0);
        var soft = softObject.AddComponent<UiMoneyAmountHudView>();
        soft.SoftCurrency = true;
        soft.AmountLabel = UiBuilder.Label(softObject, "Amount", "0", UiStyle.HeadingSize, 140, 44, 3, x: 112);
        view.SoftCurrencyView = soft;

        UiBuilder.LocalizedLabel(obj, "OfflineBanner", OfflineBannerTextKey, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 40, 3, UiStyle.Accent,
            UiTextAlignment.Center, y: top - 120);
        var tabs = new SceneObject[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            // The centre of tab i. The first tab's left edge meets the padding, and each next one
            // is 276 further right (262 wide plus 14 between). Six tabs span 6 * 262 + 5 * 14 =
            // 1642.
            float x = left + UiStyle.Padding + TabWidth / 2f + i * (TabWidth + 14);
            tabs[i] = UiBuilder.Button(obj, "Tab_" + Tabs[i].Category, Tabs[i].TextKey, TabWidth, 3, UiStyle.Neutral, x, top - 190).GetSceneObject();
        }
        // These indexes follow the Tabs array. Reordering the array without changing them would
        // put a category's caption on another category's button.
        view.PacksCategoryButton = tabs[0];
        view.ConstructionCategoryButton = tabs[1];
        view.FurnitureCategoryButton = tabs[2];
        view.WeaponsAndToolsCategoryButton = tabs[3];
        view.TechCategoryButton = tabs[4];
        view.OtherCategoryButton = tabs[5];
        // Parent of the category pages, at y 500 - 460 = 40. UiGameShopPanel then places each page
        // relative to it.
        view.CategoriesRoot = UiBuilder.Object("CategoriesRoot", obj, 0, top - 460);
        return obj;
    }

    /// <summary>A clipped strip of pages of six slots that scrolls sideways; dragging a slot turns the page.</summary>
    public static SceneObject BuildPage()
    {
        var page = new SceneObject(UiGameShopPanel.PageTemplateName);
        page.AddComponent<UiWidget>().SetSize(PageWidth, PageHeight);
        var panel = page.AddComponent<UiPanel>();
        panel.Depth = Depth + 1;
        panel.Clipping = true;
        // The clip area equals the page's size, so slots of neighbouring pages stay hidden. 1560
        // by 760 has room for three slots of 500 across and two of 360 down, with 60 and 40 left
        // for spacing.
        panel.BaseClipSize = new System.Numerics.Vector2(PageWidth, PageHeight);
        var scroll = page.AddComponent<Engine.Ui.Controls.UiScrollView>();
        scroll.Movement = Engine.Ui.Controls.UiScrollMovement.Horizontal;
        var slide = page.AddComponent<UiSlideScreenView>();
        // The slide view needs both its root and the scroll view; UiGameShopPanel calls Initialize
        // on it and then hands it the slots.
        slide.Root = page;
        slide.ScrollView = scroll;
        return page;
    }

    public static SceneObject BuildSlot()
    {
        var slot = new SceneObject(ShopSlotView.TemplateName);
        slot.AddComponent<UiWidget>().SetSize(ShopSlotView.Width, ShopSlotView.Height);
        // The collider makes the whole slot a target for the pointer: ShopSlotView listens for
        // clicks on this object, and the drag component beside it passes drags to the scroll view.
        slot.AddComponent<UiCollider>();
        slot.AddComponent<Engine.Ui.Controls.UiDragScrollView>();
        var view = slot.AddComponent<ShopSlotView>();
        UiBuilder.Sprite(slot, "Background", UiSpriteLibrary.Panel, ShopSlotView.Width, ShopSlotView.Height, 5, UiStyle.ListRow);
        // The same 200 by 200 that ShopSlotView.Refresh sets after changing the sprite; change
        // both together.
        view.IconSprite = UiBuilder.Sprite(slot, "Icon", ItemIconLibrary.DefaultSpriteName, 200, 200, 6, null, UiSpriteType.Simple, y: 50);
        view.NameLabel = UiBuilder.Label(slot, "Name", string.Empty, UiStyle.BodySize, ShopSlotView.Width - 32, 40, 6, alignment: UiTextAlignment.Center, y: -90);
        view.PriceLabel = UiBuilder.Label(slot, "Price", "0", UiStyle.HeadingSize, ShopSlotView.Width - 32, 44, 6, UiStyle.Accent, UiTextAlignment.Center, y: -140);
        return slot;
    }

    /// <summary>A card over the pages: picture and name, the contents in a row, the amount choice, price, balance and buy.</summary>
    public static SceneObject BuildSelectedItem()
    {
        const int width = 1200, height = 820;
        var obj = new SceneObject(UiShopSelectedItemView.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth + 10;
        obj.AddComponent<UiWidget>().SetSize(width, height);
        var view = obj.AddComponent<UiShopSelectedItemView>();
        view.Root = obj;
        var dim = UiBuilder.Sprite(obj, "Dim", UiSpriteLibrary.White, 8000, 8000, 0);
        dim.Color = Color.Black with { A = 0.5f };
        // Makes the dimmed area a target for the pointer, so a click beside the card lands here
        // and not on the tabs and slots behind it.
        dim.SceneObject.AddComponent<UiCollider>();
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, width, height, 1, UiStyle.PanelBackground);
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, width, height, 2, UiStyle.PanelFrame);
        float top = height / 2f;
        view.ItemNameLabel = UiBuilder.Label(obj, "ItemNameLabel", string.Empty, UiStyle.TitleSize, width - 200, 56, 3, alignment: UiTextAlignment.Center, y: top - 60);
        view.CloseButtonGo = UiBuilder.IconButton(obj, "ShopItemCloseButton", UiSpriteLibrary.GlyphClose, 64, 3, UiStyle.Neutral, width / 2f - 56, top - 56);
        view.ItemIconSprite = UiBuilder.Sprite(obj, "ItemIconSprite", ItemIconLibrary.DefaultSpriteName, 230, 230, 3, null, UiSpriteType.Simple, x: -360, y: 120);
        // An empty parent, right of the picture, for the pack's contents.
        view.ItemsGrid = UiBuilder.Object("ItemsGrid", obj, 160, 150);
        view.ItemAmountLabel = UiBuilder.Label(obj, "ItemAmountLabel", "x1", UiStyle.HeadingSize, 200, 44, 3, alignment: UiTextAlignment.Center, x: -360, y: -40);

        var select = UiBuilder.Object("ItemAmountSelectView", obj, 160, -40);
        var amounts = select.AddComponent<UiShopItemAmountSelectView>();
        // The link back to the card lets the amount choice reach the view whose amount it sets.
        amounts.ShopItemView = view;
        amounts.AmountButtonX1 = UiBuilder.Button(select, "AmountButtonX1", "ui-shop_amount_x1", 180, 3, UiStyle.Neutral, -200).GetSceneObject();
        amounts.AmountButtonX5 = UiBuilder.Button(select, "AmountButtonX5", "ui-shop_amount_x5", 180, 3, UiStyle.Neutral, 0).GetSceneObject();
        amounts.AmountButtonX10 = UiBuilder.Button(select, "AmountButtonX10", "ui-shop_amount_x10", 180, 3, UiStyle.Neutral, 200).GetSceneObject();
        view.ItemAmountSelectView = amounts;

        UiBuilder.LocalizedLabel(obj, "PriceCaption", "ui-shop_price", UiStyle.CaptionSize, 200, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, -300, -150);
        view.PriceLabel = UiBuilder.Label(obj, "PriceLabel", "0", UiStyle.TitleSize, 240, 56, 3, UiStyle.Accent, x: -60, y: -150);
        UiBuilder.LocalizedLabel(obj, "BalanceCaption", "ui-shop_money", UiStyle.CaptionSize, 200, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, 150, -150);
        WalletIcon(obj, "BalanceIcon", WalletIcons.Money, 276, -150);
        view.MoneyBalanceLabel = UiBuilder.Label(obj, "MoneyBalanceLabel", "0", UiStyle.HeadingSize, 200, 44, 3, x: 404, y: -150);
        // Both fading labels start with empty text and take up no attention until Show is called
        // on them.
        view.MoneyDiffLabel = FadeLabel(obj, "MoneyDiffLabel", 400, -200);
        view.MessageLabel = FadeLabel(obj, "MessageLabel", 0, -230);
        // Measured up from the card's bottom edge at -410: the padding, then half a button height,
        // as the position is the button's centre.
        view.BuyActionColliderGo = UiBuilder.Button(obj, "BuyButton", "ui-shop_buy", 400, 3, UiStyle.SafeAction, 0, -top + UiStyle.Padding + UiStyle.ButtonHeight / 2f)
            .GetSceneObject();
        return obj;
    }

    public static SceneObject BuildContentItem()
    {
        var obj = new SceneObject(ShopPackContentItemView.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(150, 190);
        var view = obj.AddComponent<ShopPackContentItemView>();
        // Shifted up by 25 to leave room for the count. The icon spans -35 to 85 and the label -85
        // to -45, both inside the 190 high widget.
        view.Icon = UiBuilder.Sprite(obj, "Icon", ItemIconLibrary.DefaultSpriteName, 120, 120, 4, null, UiSpriteType.Simple, y: 25);
        view.AmountLabel = UiBuilder.Label(obj, "Amount", "x1", UiStyle.BodySize, 150, 40, 4, alignment: UiTextAlignment.Center, y: -65);
        return obj;
    }

    public static SceneObject BuildInShopNotEnoughMoneyDialog()
    {
        var view = Coastborne.Game.Ui.Screens.ScreenParts.Dialog<UiInShopNotEnoughMoneyDialogView>(UiGameShopPanel.InShopNotEnoughMoneyDialog, 1500, 900, 460,
            "ui-not_enough_money_title", "ui-not_enough_money_text");
        // The same 460 is passed to Dialog above, so the two values have to change together to
        // keep the buttons in place.
        float y = Coastborne.Game.Ui.Screens.ScreenParts.BottomRow(460);
        // The buttons are 300 wide and centred at -170 and 170, which leaves 40 between them.
        view.CloseButton = Coastborne.Game.Ui.Screens.ScreenParts.TextButton(view.SceneObject, "CloseButton", "ui-close", 300, -170, y, UiStyle.Neutral);
        view.GotoMoneyTabButton = Coastborne.Game.Ui.Screens.ScreenParts.TextButton(view.SceneObject, "GotoMoneyTabButton", "ui-shop_to_the_shop", 300, 170, y);
        return view.SceneObject;
    }

    /// <summary>
    /// Puts the fade component on the label's own object and links the two. Without TextLabel, Show
    /// and Tick would return without doing anything.
    /// </summary>
    private static UiFadeOutLabel FadeLabel(SceneObject parent, string name, float x, float y)
    {
        var label = UiBuilder.Label(parent, name, string.Empty, UiStyle.HeadingSize, 400, 44, 4, UiStyle.Accent, UiTextAlignment.Center, x, y);
        var fade = label.SceneObject.AddComponent<UiFadeOutLabel>();
        fade.TextLabel = label;
        return fade;
    }

    private static void WalletIcon(SceneObject parent, string name, string spriteName, float x, float y)
    {
        var icon = UiBuilder.Sprite(parent, name, spriteName, 40, 40, 3, null, UiSpriteType.Simple, x: x, y: y);
        // Wallet sprites are looked up by name in the item icons' atlas, so the icon is pointed at
        // that one.
        icon.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
    }
}
