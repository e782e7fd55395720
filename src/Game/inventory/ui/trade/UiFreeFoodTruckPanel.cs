/*
 * Shows a food point's order state by asking its logic on every tick. While food cooks, the bar
 * follows the progress and the wait is hidden; otherwise the bar is empty and the wait shows for
 * as long as it is above zero. The order button only asks the logic to start cooking, and the next
 * tick shows the outcome.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>The food truck beside the inventory: order, the cooking bar, the wait for the next order and the portion's slot.</summary>
public sealed class UiFreeFoodTruckPanel : UiTradeSlotPanel<FoodPointLogicComponent>
{
    public const string TemplateName = FreeFoodTruckViewComponent.FoodTruckPanel;

    /// <summary>
    /// The second last written to the label, so the text is rebuilt only when the second changes;
    /// -1 means none.
    /// </summary>
    private int shownWait = -1;

    public SceneObject? OrderFoodButton { get; set; }

    public SceneObject? TimeToNextPossibleOrderView { get; set; }

    public UiLabel? TimeToNextPossibleOrderLabel { get; set; }

    public UiSprite? CookingProgressFilledSprite { get; set; }

    public ItemHolderSlotViewController? CookedFoodSlot { get; set; }

    protected override string LogicParameter => FreeFoodTruckViewComponent.LogicParameter;

    protected override ItemHolderSlotViewController? Slot => CookedFoodSlot;

    protected override InventorySlot? SlotOf(FoodPointLogicComponent food) => food.GetCookedItemSlot();

    protected override void Bind(FoodPointLogicComponent food)
    {
        if (OrderFoodButton is not null) UiEventListener.Get(OrderFoodButton).Click += _ => food.TryStartCooking();
    }

    protected override void OnTick(float deltaTime)
    {
        if (Logic is not { } food) return;
        if (food.IsCooking())
        {
            SetFill(food.GetCookProgress());
            if (TimeToNextPossibleOrderLabel is not null) TimeToNextPossibleOrderLabel.Text = string.Empty;
            TimeToNextPossibleOrderView?.SetActive(false);
            // The label was just cleared, so the remembered second must go too; otherwise a
            // following wait of the same length would leave it blank.
            shownWait = -1;
            return;
        }
        SetFill(0f);
        int wait = food.GetSecondsUntilNextOrder();
        TimeToNextPossibleOrderView?.SetActive(wait > 0);
        if (wait <= 0 || wait == shownWait) return;
        shownWait = wait;
        // A wait of 75 seconds reads "1:15".
        if (TimeToNextPossibleOrderLabel is not null)
            TimeToNextPossibleOrderLabel.Text = TimeSpan.FromSeconds(wait).ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }

    private void SetFill(float amount)
    {
        // Keeps the fill between 0 and 1 whatever progress the logic reports; 1.2 fills the bar as
        // 1 does.
        if (CookingProgressFilledSprite is not null) CookingProgressFilledSprite.FillAmount = Math.Clamp(amount, 0f, 1f);
    }
}
