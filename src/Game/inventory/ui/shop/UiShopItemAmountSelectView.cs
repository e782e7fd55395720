/*
 * Turns a click on one of three buttons into a number of packs for UiShopSelectedItemView.
 * OnPostInit ties each button to its amount and lights ×1, which matches the Amount of 1 the item
 * view starts with. Select first passes the amount to ShopItemView, which rewrites price and
 * counts, and then recolours the labels.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>The ×1, ×5 and ×10 choice of packs to buy at once.</summary>
public sealed class UiShopItemAmountSelectView : UiBaseWidgetView
{
    public const string ActiveColorKey = "button_line_selector_active";
    public const string InactiveColorKey = "button_line_selector_inactive";

    public UiShopSelectedItemView? ShopItemView { get; set; }

    public SceneObject? AmountButtonX1 { get; set; }

    public SceneObject? AmountButtonX5 { get; set; }

    public SceneObject? AmountButtonX10 { get; set; }

    protected override void OnPostInit()
    {
        Bind(AmountButtonX1, 1);
        Bind(AmountButtonX5, 5);
        Bind(AmountButtonX10, 10);
        Highlight(AmountButtonX1);
    }

    public void Select(int amount)
    {
        ShopItemView?.SetAmount(amount);
        Highlight(amount switch { 5 => AmountButtonX5, 10 => AmountButtonX10, _ => AmountButtonX1 });
    }

    private void Bind(SceneObject? button, int amount)
    {
        if (button is not null) UiEventListener.Get(button).Click += _ => Select(amount);
    }

    private void Highlight(SceneObject? clicked)
    {
        foreach (var button in new[] { AmountButtonX1, AmountButtonX5, AmountButtonX10 })
        {
            // Buttons without a "Label" child or a colour setter are skipped. The rest are
            // rewritten on each call, which also returns the previously lit label to the inactive
            // colour.
            var label = button?.FindChild("Label")?.GetComponent<UiColorSchemeSetter>();
            if (label is null) continue;
            label.WidgetType = ReferenceEquals(button, clicked) ? ActiveColorKey : InactiveColorKey;
            label.Apply();
        }
    }
}
