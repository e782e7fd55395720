/*
 * Runs a station's fire on stored fuel. PowerOn lights it, taking an item from the fuel inventory
 * if none is part-burned; Update counts the item down and takes the next, and the fire goes out
 * when no listed fuel is left. OnOfflineTime does the same in one step for time spent away. The
 * state lives in FireConversionPowerDataComponent, and other components learn of changes through
 * the events.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>
/// Burns fuel items from "fuel_inventory" one at a time and says when the fire lights and goes out; offline, burns
/// the stored fuel and tells the station how many seconds it actually burned.
/// </summary>
public sealed class FireConversionPowerComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string POWER_ON = "power_on";
    public const string POWER_OFF = "power_off";
    public const string EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME = "evolve_state_by_working_fuel_component_time";
    public const string FuelInventoryName = "fuel_inventory";

    private FireConversionPowerDataComponent? data;
    private InventoryDataComponent? inventories;

    public FireConversionPowerDataComponent? Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<FireConversionPowerDataComponent>();
        inventories = Owner?.GetDataComponent<InventoryDataComponent>();
        Owner?.AddUpdatable(this);
    }

    public override void OnRestore()
    {
        // Announces a fire that was saved lit, since PowerOn returns early when IsWorking is
        // already true.
        if (data is { IsWorking: true }) SendEvent(POWER_ON, this);
    }

    public bool IsWorking() => data?.IsWorking == true;

    public void PowerOn()
    {
        if (data is null || data.IsWorking) return;
        // An item left part-burned by PowerOff is resumed with its remaining time; new fuel is
        // spent only when there is none.
        if (data.CurrentItem.IsNull && !TakeNextFuelItem()) return;
        data.IsWorking = true;
        Owner?.RegisterForSave();
        SendEvent(POWER_ON, this);
    }

    public void PowerOff()
    {
        if (data is null || !data.IsWorking) return;
        // CurrentItem and BurningTimeLeft are left alone, so that PowerOn can resume the same
        // item.
        data.IsWorking = false;
        SendEvent(POWER_OFF, this);
    }

    public void Update(float deltaTime)
    {
        if (data is null || !data.IsWorking) return;
        data.BurningTimeLeft -= deltaTime;
        // TakeNextFuelItem runs only once the time is used up, and the fire goes out only if it
        // finds nothing.
        if (data.BurningTimeLeft <= 0f && !TakeNextFuelItem()) PowerOff();
    }

    public override void OnOfflineTime(double seconds)
    {
        if (data is null || !data.IsWorking) return;
        double worked;
        if (seconds < data.BurningTimeLeft)
        {
            data.BurningTimeLeft -= (float)seconds;
            worked = seconds;
        }
        else
        {
            float left = data.BurningTimeLeft;
            // The burning item covers the first part and stored fuel the rest. Away for 100 s with
            // 30 s left and three items of 30 s: 70 s are asked of the store, two items are
            // removed and 70 is returned, so worked is 100.
            double covered = BurnStoredFuel(seconds - left);
            data.BurningTimeLeft = 0f;
            // The next item is lit with its full time; in the example above that is the third one.
            // With the store empty, POWER_OFF goes out before the event below.
            if (!TakeNextFuelItem()) PowerOff();
            worked = left + covered;
        }
        SendEvent(EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME, worked);
    }

    /// <summary>Starts the first fuel of the list that is held; false (and no fuel burning) when none is.</summary>
    public bool TakeNextFuelItem()
    {
        if (data is null) return false;
        var fuel = FuelInventory();
        if (fuel is not null && data.FireConversionPowerTemplate is { } template)
        {
            // Fuels are tried in the template's order, so a later one burns only when no earlier
            // one is held.
            foreach (var (item, time) in template.AvailableFuels)
            {
                // RemoveItem doubles as the test: when it fails, the next fuel is tried.
                if (!InventoryOperations.RemoveItem(fuel, item, 1)) continue;
                data.CurrentItem = item;
                data.BurningTimeLeft = time;
                data.BurningTimeFull = time;
                return true;
            }
        }
        data.CurrentItem = NullItemBase.Instance;
        // BurningTimeFull keeps its last value here; only the item and its remaining time are
        // reset.
        data.BurningTimeLeft = 0f;
        return false;
    }

    /// <summary>Burns stored fuel for up to <paramref name="rest"/> seconds; answers the seconds covered.</summary>
    public double BurnStoredFuel(double rest)
    {
        var fuel = FuelInventory();
        if (fuel is null || data?.FireConversionPowerTemplate is not { } template || rest <= 0) return 0;
        double requested = rest;
        foreach (var (item, time) in template.AvailableFuels)
        {
            int held = InventoryOperations.CountItem(fuel, item);
            // Skipping fuels without a positive burn time also keeps the division below from
            // dividing by zero.
            if (held <= 0 || time <= 0f) continue;
            // This fuel alone can cover what remains. With 70 s wanted and three items of 30 s, 70
            // / 30 rounds down to 2 items and the last 10 s are free.
            if (rest <= (double)held * time)
            {
                // The part of an item that is left over burns without being charged.
                int burned = (int)MathF.Floor((float)rest / time);
                if (burned > 0) InventoryOperations.RemoveUpTo(fuel, item, burned);
                return requested;
            }
            // Not enough of this fuel: all of it goes, and the next fuel has to cover the
            // remainder.
            InventoryOperations.RemoveUpTo(fuel, item, held);
            rest -= (double)held * time;
        }
        // Reached when the fuels ran out first: 70 s wanted with two items of 20 s leaves a rest
        // of 30 and returns 40.
        return requested - rest;
    }

    private Inventory? FuelInventory() => inventories?.GetInventory(FuelInventoryName);
}
