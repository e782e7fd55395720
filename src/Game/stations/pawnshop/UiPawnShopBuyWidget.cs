/*
 * Shows what the shop buys and lets the player sell it the item lying on the counter. Setup finds
 * the shop through the entity parameter. While shown, the widget listens to the counter inventory,
 * so an item put in or taken out ends in Refresh, which works out icons, money, offer text and
 * button together from the shop's current state. Hiding removes the listener again.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>The counter: the six kinds the shop buys, the slot the player offers an item in, the offer and the shop's money.</summary>
public sealed class UiPawnShopBuyWidget : UiBaseWidgetView, Coastborne.Game.Core.Events.IModelViewEventListener
{
    public const string InvalidItemKey = "ui-pawn_shop_invalid_item";
    public const string OfferKey = "ui-pawn_shop_buy_item_info";
    public const string NotEnoughMoneyKey = "ui-pawn_shop_not_enough_money";
    public const int SpriteSize = 100;

    private PawnShopLogicComponent? shop;

    public List<UiSprite> _itemsToBuySprites { get; } = new();

    public SceneObject? _sellItemButton { get; set; }

    public InventorySlotsPanel? _buyItemInventorySlotsPanel { get; set; }

    public UiLabel? _buyItemInformation { get; set; }

    public UiPawnShopMoneyWidget? _moneyWidget { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(PawnShopLogicComponent.EntityParameter, out var value) ? value as EntityController : null;
        shop = entity?.GetLogicComponent<PawnShopLogicComponent>();
        var counter = shop?.Data?.BuyInventory;
        // Without a shop or counter the slots panel is still initialised, only with no inventory
        // parameter.
        _buyItemInventorySlotsPanel?.Init(this, counter is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, counter));
        _moneyWidget?.Init(this);
        if (_sellItemButton is not null) UiEventListener.Get(_sellItemButton).Click += _ => Sell();
    }

    protected override void OnShow()
    {
        _buyItemInventorySlotsPanel?.Show();
        shop?.Data?.BuyInventory?.AddListener(this);
        Refresh();
    }

    protected override void OnHide()
    {
        _buyItemInventorySlotsPanel?.Hide();
        shop?.Data?.BuyInventory?.RemoveListener(this);
    }

    public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => Refresh();

    public void Sell()
    {
        shop?.SellToShop();
        // Refreshes directly too, so money and button are right even if the sale raised no event
        // on the counter inventory.
        Refresh();
    }

    private void Refresh()
    {
        if (shop is null) return;
        var kinds = shop.GetItemsToBuy();
        for (int i = 0; i < _itemsToBuySprites.Count; i++)
        {
            var sprite = _itemsToBuySprites[i];
            // Sprites without a kind are switched off: with six sprites and four kinds, indexes 4
            // and 5 go dark. Kinds beyond the last sprite are not drawn.
            sprite.SceneObject.SetActive(i < kinds.Count);
            if (i >= kinds.Count) continue;
            ItemIconHelper.SetItemSprite(sprite, kinds[i].Common.Icon);
            sprite.SetSize(SpriteSize, SpriteSize);
        }
        _moneyWidget?.SetAmount(shop.GetShopMoney());
        var result = shop.CheckItemToSell();
        int offer = shop.GetSellOffer();
        // The shop may spend its last coin: holding 50 it can take an offer of 50, but not one of
        // 51.
        bool canSell = result == SellItemResult.ValidItem && shop.GetShopMoney() >= offer;
        _sellItemButton?.SetActive(canSell);
        if (_buyItemInformation is null) return;
        _buyItemInformation.SceneObject.SetActive(result != SellItemResult.NoItem);
        // The first matching arm wins, so the second ValidItem arm is reached only when the shop
        // cannot pay the offer.
        _buyItemInformation.Text = result switch
        {
            SellItemResult.InvalidItem => LocalizationTable.Get(InvalidItemKey),
            SellItemResult.ValidItem when canSell => string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(OfferKey), offer),
            SellItemResult.ValidItem => LocalizationTable.Get(NotEnoughMoneyKey),
            _ => string.Empty,
        };
    }
}
