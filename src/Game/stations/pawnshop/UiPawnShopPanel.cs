/*
 * Switches the inventory screen's pawn shop block between stock and counter, with one of the two
 * widgets shown at a time. Setup checks that the entity has a pawn shop and passes that entity to
 * both widgets, which look the shop up for themselves. The tab buttons and OnShow all go through
 * Tab, so icons and widgets change together.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>The pawn shop's block of the inventory screen: a stock tab and a counter tab.</summary>
public sealed class UiPawnShopPanel : UiBaseWidgetView
{
    public SceneObject? _sellCategoryButton { get; set; }

    public SceneObject? _buyCategoryButton { get; set; }

    public UiPawnShopSellWidget? _sellWidget { get; set; }

    public UiPawnShopBuyWidget? _buyWidget { get; set; }

    /// <summary>The lit look of each tab button.</summary>
    public UiSprite? SellCategoryIcon { get; set; }

    public UiSprite? BuyCategoryIcon { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(PawnShopLogicComponent.EntityParameter, out var value) ? value as EntityController : null;
        // For an entity that is no pawn shop the whole block is switched off, and neither widgets
        // nor buttons are set up.
        if (entity?.GetLogicComponent<PawnShopLogicComponent>() is null)
        {
            Root.SetActive(false);
            return;
        }
        _sellWidget?.Init(this, UiParams.With(PawnShopLogicComponent.EntityParameter, entity));
        _buyWidget?.Init(this, UiParams.With(PawnShopLogicComponent.EntityParameter, entity));
        if (_sellCategoryButton is not null) UiEventListener.Get(_sellCategoryButton).Click += _ => ShowSellTab();
        if (_buyCategoryButton is not null) UiEventListener.Get(_buyCategoryButton).Click += _ => ShowBuyTab();
    }

    protected override void OnShow() => ShowSellTab();

    public void ShowSellTab() => Tab(sell: true);

    public void ShowBuyTab() => Tab(sell: false);

    private void Tab(bool sell)
    {
        SellCategoryIcon?.SceneObject.SetActive(sell);
        BuyCategoryIcon?.SceneObject.SetActive(!sell);
        if (sell)
        {
            // Hiding the counter also removes its inventory listener, so it stops refreshing while
            // the stock is open.
            _buyWidget?.Hide();
            _sellWidget?.Show();
        }
        else
        {
            _sellWidget?.Hide();
            _buyWidget?.Show();
        }
    }
}
