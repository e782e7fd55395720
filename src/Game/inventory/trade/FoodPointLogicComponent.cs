/*
 * Drives one cooking order at a time on the data component's state. OnRestore picks the food and
 * registers for updates; TryStartCooking starts the timer, Update advances it, and FinishCooking
 * fills the slot and stamps the supply time. That stamp, together with the slot being emptied,
 * decides when the next order is accepted.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>
/// Cooks one free portion on order, 15 seconds, into its slot; the next order is possible a minute after the last
/// portion was made.
/// </summary>
public sealed class FoodPointLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string CookedMessage = "Free food: {0} is ready";

    private FoodPointDataComponent? data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<FoodPointDataComponent>();
        if (data is null || Owner is null) return;
        // This class chooses the food here and not per order, so portions stay the same kind until
        // the next restore unless other code sets it.
        if (data.FoodList.Count > 0) data.CurrentFoodType = data.FoodList[GameRandom.Range(0, data.FoodList.Count)];
        Owner.AddUpdatable(this);
        Owner.RegisterForSave();
    }

    public double GetSecondsSinceLastSupply() => data is null ? 0 : WorldDateTime.SecondsSince(data.LastPlayerSupplyTime, WorldDateTime.Now);

    public bool TryStartCooking()
    {
        if (data is null || !data.CookedItemSlot.IsEmpty() || GetSecondsSinceLastSupply() < FoodPointDataComponent.FOOD_RESTORE_TIME_IN_SECONDS) return false;
        // Ordering again while a portion cooks reports success but leaves the timer alone, so
        // repeated presses do not restart the cooking.
        if (data.IsCookingInProgress) return true;
        data.CurrentCookTime = 0f;
        data.IsCookingInProgress = true;
        return true;
    }

    public void Update(float deltaTime)
    {
        if (data is null || !data.IsCookingInProgress) return;
        data.CurrentCookTime += deltaTime;
        if (data.CurrentCookTime >= FoodPointDataComponent.FOOD_COOKING_TIME_IN_SECONDS) FinishCooking();
    }

    /// <summary>
    /// The timer is reset by the next order and not at the end, so after a portion this stays at
    /// about 1, or slightly above when the last step overshot 15 seconds.
    /// </summary>
    public float GetCookProgress() => data is null ? 0f : data.CurrentCookTime / FoodPointDataComponent.FOOD_COOKING_TIME_IN_SECONDS;

    /// <summary>
    /// Fractions are cut off: 45.5 seconds after the last portion, 14.5 remain and 14 is returned.
    /// Past the minute the result is held at 0.
    /// </summary>
    public int GetSecondsUntilNextOrder() => (int)Math.Max(0.0, FoodPointDataComponent.FOOD_RESTORE_TIME_IN_SECONDS - GetSecondsSinceLastSupply());

    public Core.Data.Items.ItemBase GetCurrentFoodType() => data?.CurrentFoodType ?? Core.Data.Items.NullItemBase.Instance;

    public bool IsCooking() => data?.IsCookingInProgress == true;

    public InventorySlot? GetCookedItemSlot() => data?.CookedItemSlot;

    private void FinishCooking()
    {
        data!.IsCookingInProgress = false;
        data.CookedItemSlot.SetHolder(ItemHolderFactory.Instance.CreateWithAmount(data.CurrentFoodType, 1));
        // The wait runs from the finished portion, not from the order: ordered at second 0 and
        // ready at 15, the next order is possible from about 75, once the slot is empty.
        data.LastPlayerSupplyTime = WorldDateTime.Now;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, CookedMessage, data.CurrentFoodType.GetName()));
    }
}
