/*
 * Builds the object trees of the plot panel and its buy and sell dialogs in code and registers a
 * builder for each under its template name. Panel creates the widgets and hands them to the
 * properties of UiBuildingPlotPanel, which wires the clicks and fills in the texts when it is
 * opened. Confirm does the same for both dialogs, which differ only in view type and text keys.
 * Positions are offsets from the middle of the 1920 × 1080 layout, with y pointing up.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Building.Ui;

/// <summary>
/// The plot panel and its two confirmation dialogs, laid out for 1920 × 1080 UI units: the plot inventory on the
/// left, the construction inbox on the right, the name and price above, the buttons below.
/// </summary>
public static class BuildingPlotUiTemplates
{
    public const int Depth = InventoryScreenTemplates.Depth;
    private const float TopY = 330f;
    private const float ButtonsY = -430f;

    public static void RegisterAll()
    {
        // The names are those the panel and its callers open the templates by, so they come from
        // the panel's own constants.
        UiTemplates.Register(UiBuildingPlotPanel.TemplateName, Panel);
        UiTemplates.Register(UiBuildingPlotPanel.ConfirmBuyDialog, () => Confirm<UiConfirmBuyBuildingPlotDialogView>(UiBuildingPlotPanel.ConfirmBuyDialog, "ui-plot_confirm_buy_title", "ui-plot_confirm_buy_text"));
        UiTemplates.Register(UiBuildingPlotPanel.ConfirmSellDialog, () => Confirm<UiConfirmSellBuildingPlotDialogView>(UiBuildingPlotPanel.ConfirmSellDialog, "ui-plot_confirm_sell_title", "ui-plot_confirm_sell_text"));
    }

    public static SceneObject Panel()
    {
        var obj = new SceneObject(UiBuildingPlotPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiBuildingPlotPanel>();
        panel.Root = obj;
        // Far larger than the layout, so its edges stay off screen when the screen is wider or
        // taller than 16:9.
        var backdrop = UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0);
        backdrop.Color = new Color(0.05f, 0.07f, 0.1f, 1f);
        backdrop.SceneObject.AddComponent<UiCollider>();

        var header = UiBuilder.Label(obj, "Header", string.Empty, UiStyle.TitleSize, 1000, 56, Depth + 2, UiStyle.Accent, UiTextAlignment.Center, 0f, 470f);
        // The label starts empty; the panel later sets this component's key to the plot's place
        // name.
        panel._headerLabel = header.SceneObject.AddComponent<UiLocalize>();
        // Caption, icon and figure share this parent, so the panel hides the whole price by
        // switching off one object.
        var price = UiBuilder.Object("PriceWidget", obj, 0f, 405f);
        UiBuilder.LocalizedLabel(price, "Caption", "ui-plot_price", UiStyle.BodySize, 300, 40, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Right, -160f);
        WalletIcon(price, "Icon", 30f, 0f);
        // Left-aligned and 300 wide around x 210, so the figure starts at 60, just right of the
        // icon, which ends at 50.
        panel._priceLabel = UiBuilder.Label(price, "Value", string.Empty, UiStyle.HeadingSize, 300, 40, Depth + 2, UiStyle.TextPrimary, UiTextAlignment.Left, 210f);
        panel._priceWidget = price;
        UiBuilder.LocalizedLabel(obj, "WalletCaption", "ui-plot_soft_currency", UiStyle.CaptionSize, 300, 30, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Left, -760f, 480f);
        WalletIcon(obj, "WalletIcon", -890f, 440f);
        panel._softCurrencyLabel = UiBuilder.Label(obj, "Wallet", string.Empty, UiStyle.HeadingSize, 300, 40, Depth + 2, UiStyle.TextPrimary, UiTextAlignment.Left, -710f, 440f);
        var power = PowerUiTemplates.CityPowerState();
        // The block is built without a parent. Its local pose is kept on attaching, and the
        // position set next is relative to the panel.
        power.Transform.SetParent(obj.Transform, keepWorldPose: false);
        power.Transform.LocalPosition = new System.Numerics.Vector3(640f, 300f, 0f);
        panel._powerSourceStateView = power.GetComponent<UiCityElectricPowerSourceStateView>();

        // Three columns for the plot's items here against nine for the inbox below; the drop
        // button, which acts on plot items only, sits at the same x as this grid.
        panel._buildingPlotInventorySlotsPanel = InventoryScreenTemplates.ScrollGrid(obj, "PlotInventoryGrid", "ui-plot_inventory", -640f, TopY, 3, 7);
        panel._playerConstructionInboxSlotsPanel = InventoryScreenTemplates.ScrollGrid(obj, "ConstructionInboxGrid", "ui-big_items_inbox", 200f, TopY, 9, 5);

        // Buy and sell share one position. RefreshButtons shows at most one of them, so that rule
        // must hold for them not to overlap.
        panel._buyButton = UiBuilder.Button(obj, "PlotBuyButton", "ui-plot_buy", 300, Depth + 4, UiStyle.SafeAction, 0f, ButtonsY).GetSceneObject();
        panel._sellButton = UiBuilder.Button(obj, "PlotSellButton", "ui-plot_sell", 300, Depth + 4, UiStyle.Neutral, 0f, ButtonsY).GetSceneObject();
        panel._dropButton = UiBuilder.Button(obj, "PlotDropButton", "ui-button_drop", 300, Depth + 4, UiStyle.Neutral, -640f, ButtonsY).GetSceneObject();
        panel._carRespawnButton = UiBuilder.Button(obj, "PlotCarButton", "ui-plot_bring_car", 300, Depth + 4, UiStyle.Neutral, 640f, ButtonsY).GetSceneObject();
        panel._closeButton = UiBuilder.IconButton(obj, "PlotCloseButton", UiSpriteLibrary.GlyphClose, 80, Depth + 2, UiStyle.Neutral, 880f, 480f);
        return obj;
    }

    /// <summary>
    /// The type parameter picks the dialog's behaviour, while the base view type supplies the root
    /// and button properties filled here.
    /// </summary>
    private static SceneObject Confirm<TView>(string name, string titleKey, string textKey) where TView : UiConfirmBuildingPlotDialogView, new()
    {
        var (obj, card) = PlayerDialogTemplates.Card(name, titleKey);
        var view = obj.AddComponent<TView>();
        view.Root = obj;
        UiBuilder.LocalizedLabel(card, "Text", textKey, UiStyle.BodySize, PlayerDialogTemplates.Width - 2 * UiStyle.Padding, 200, 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: 20f);
        // Puts the buttons' lower edge one padding above the card's lower edge: half the card
        // down, then up by the padding and half a button.
        float y = -PlayerDialogTemplates.Height / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f;
        // Two buttons of 240 centred at -140 and 140 span -260 to -20 and 20 to 260, which leaves
        // a gap of 40.
        view._acceptButton = UiBuilder.Button(card, "PlotConfirmAcceptButton", "ui-ok", 240, 4, UiStyle.SafeAction, -140f, y).GetSceneObject();
        view._cancelButton = UiBuilder.Button(card, "PlotConfirmCancelButton", "ui-cancel", 240, 4, UiStyle.Neutral, 140f, y).GetSceneObject();
        return obj;
    }

    /// <summary>The dollar wallet's picture beside a figure in dollars.</summary>
    private static void WalletIcon(SceneObject parent, string name, float x, float y)
    {
        var icon = UiBuilder.Sprite(parent, name, Inventory.Wallets.WalletIcons.Dollars, 40, 40, Depth + 2, null, UiSpriteType.Simple, x: x, y: y);
        // The wallet picture is looked up in the item icon atlas, so the sprite needs that atlas
        // instead of its initial one.
        icon.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
    }
}
