/*
 * Builds the dialog for buying an item and registers it under the name its view declares.
 * RegisterAll only stores the builder, and it has to run before the dialog is opened by that name.
 * BuildBuyItemDialog creates the dialog with its view, then hangs each control on the view's scene
 * object and stores it in the matching property, through which the view reaches it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Trade;

/// <summary>The dialogs and panels of buying, selling and converting, built in code.</summary>
public static class TradeUiTemplates
{
    public const int Depth = 1300;

    public static void RegisterAll()
    {
        UiTemplates.Register(UiBuyItemsView.TemplateName, BuildBuyItemDialog);
    }

    /// <summary>Icon and name on top, the amount between minus and plus, then the two ways to pay with their balances.</summary>
    public static SceneObject BuildBuyItemDialog()
    {
        const int width = 900, height = 820;
        var view = ScreenParts.Dialog<UiBuyItemsView>(UiBuyItemsView.TemplateName, Depth, width, height, "ui-buy_item_title", null);
        var o = view.SceneObject;
        // The upper edge is at 410, so the icon's centre falls at 190 and the name's at 80.
        float top = height / 2f;
        view.ItemIconSprite = UiBuilder.Sprite(o, "ItemIconSprite", ItemIconLibrary.DefaultSpriteName, UiBuyItemsView.IconSize, UiBuyItemsView.IconSize, 4, null,
            UiSpriteType.Simple, y: top - 220);
        view.ItemNameLabel = UiBuilder.Label(o, "ItemNameLabel", string.Empty, UiStyle.HeadingSize, width - 2 * UiStyle.Padding, 48, 4,
            alignment: UiTextAlignment.Center, y: top - 330);
        // The amount label reaches 100 units to each side and the 80-wide buttons begin at 120, so
        // 20 units stay free on both sides of the number.
        view.MinusButton = UiBuilder.IconButton(o, "MinusButton", UiSpriteLibrary.ArrowLeft, 80, 4, UiStyle.Neutral, -160, -20);
        view.AmountLabel = UiBuilder.Label(o, "AmountLabel", "1", UiStyle.TitleSize, 200, 80, 4, alignment: UiTextAlignment.Center, y: -20);
        view.PlusButton = UiBuilder.IconButton(o, "PlusButton", UiSpriteLibrary.ArrowRight, 80, 4, UiStyle.Neutral, 160, -20);
        // Buttons and balances are both placed from this bottom row, which keeps each balance 70
        // units below the centre of its button.
        float row = ScreenParts.BottomRow(height);
        // Two 380-wide buttons centred at -200 and 200 leave 20 units between them.
        view.BuyByCashButton = ScreenParts.TextButton(o, "BuyByCashButton", "ui-buy_by_cash", 380, -200, row + 110);
        view.CashAmountLabel = UiBuilder.Label(o, "CashAmountLabel", "(0)", UiStyle.CaptionSize, 380, 36, 4, UiStyle.TextSecondary, UiTextAlignment.Center,
            x: -200, y: row + 40);
        view.BuyByBankAccountButton = ScreenParts.TextButton(o, "BuyByBankAccountButton", "ui-buy_by_bank_account", 380, 200, row + 110);
        view.BankAccountMoneyAmountLabel = UiBuilder.Label(o, "BankAccountMoneyAmountLabel", "(0)", UiStyle.CaptionSize, 380, 36, 4, UiStyle.TextSecondary,
            UiTextAlignment.Center, x: 200, y: row + 40);
        // The view holds its price labels in a collection, so this one is added and not assigned.
        view.PriceLabels.Add(UiBuilder.Label(o, "PriceLabel", "0", UiStyle.BodySize, 300, 40, 4, UiStyle.Accent, UiTextAlignment.Center, y: -100));
        // The centre is 450 - 32 - 32 = 386, which puts the 64-wide button's right edge on the
        // padding line.
        view.CloseWindowButton = UiBuilder.IconButton(o, "CloseWindowButton", UiSpriteLibrary.GlyphClose, 64, 5, UiStyle.Neutral, width / 2f - UiStyle.Padding - 32,
            top - 56);
        return o;
    }
}
