/*
 * Runs a fuel generator frame by frame: it compares the source's shortfall with two thresholds,
 * starts or stops, then turns fuel into charge. Level, slot and running state live in the data
 * component, so the panel and the state light see the same values as the update. A state change
 * goes out as an event, and listeners read the new state back from here. Refuelling is a separate
 * call that moves cells from the slot into the tank; the update never touches the slot.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Building.Power;

/// <summary>
/// Burns fuel to recharge its source: starts when the store is more than 20 short, stops below 5 short or out of
/// fuel. Takes gasoline cells from its fuel slot, and opens its panel on the player's use.
/// </summary>
public sealed class ElectricPowerGeneratorSourceControlLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string GENERATOR_STATE_CHANGED_MESSAGE_NAME = "on_generator_state_changed";
    public const string GasolineCellItemName = "gasoline_cell";
    public const string PanelName = "ElectricGeneratorPanel";
    public const string PanelViewKey = "generator_view";
    public const string EntityParameter = "entity";
    public const string PanelLinkId = "electric_generator_panel";
    /// <summary>
    /// The gap between the two limits keeps the generator from flipping on and off around one
    /// value. With a capacity of 100 it starts once less than 80 is left and runs on until more
    /// than 95 is stored.
    /// </summary>
    public const float StartDeficit = 20f;
    public const float StopDeficit = 5f;
    public const float EmptyTank = 0.001f;

    private ElectricPowerGeneratorDataComponent? data;

    public ElectricPowerGeneratorDataComponent Data => data ??= Owner?.GetDataComponent<ElectricPowerGeneratorDataComponent>()
        ?? throw new InvalidOperationException($"Generator {Name} has no {nameof(ElectricPowerGeneratorDataComponent)}");

    public bool IsWorking => Data.IsWorking;

    public override void OnInit()
    {
        data = Owner!.GetDataComponent<ElectricPowerGeneratorDataComponent>();
        Owner.AddUpdatable(this);
    }

    public override void OnRestore() => Owner!.RegisterForSave();

    public void Update(float deltaTime)
    {
        // Without a linked source there is no shortfall to measure and nothing to charge, so no
        // fuel is burned.
        if (Data.PowerSourceLogic is not { } source) return;
        float deficit = source.GetConsumed();
        if (Data.IsWorking)
        {
            if (Data.CurrentFuelLevel < EmptyTank || deficit < StopDeficit) SetWorking(false);
        }
        else if (Data.CurrentFuelLevel > EmptyTank && deficit > StartDeficit)
        {
            SetWorking(true);
        }
        // The state is settled first: a generator started in this frame burns in it, one stopped
        // in this frame does not.
        if (!Data.IsWorking) return;
        // Never burns more than the tank holds.
        float burn = MathF.Min(deltaTime * ElectricPowerGeneratorDataComponent.FUEL_CONSUMPTION_PER_SEC, Data.CurrentFuelLevel);
        Data.CurrentFuelLevel -= burn;
        // Energy follows the fuel really burned, so a last frame cut short by an empty tank yields
        // proportionally less.
        source.Charge(burn * ElectricPowerGeneratorDataComponent.KW_PER_FUEL_UNIT);
    }

    public override void OnEvent(string name, object? payload)
    {
        // Events reach every entity under the plot: a tap on the porch switch or the mail box is not the generator's.
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: PanelLinkId } interaction)
            OpenPanel(interaction.Player);
    }

    public void OpenPanel(Engine.Scene.Component player)
    {
        // The interacting player's own screen comes first; the world player's view is the fallback
        // when that object carries none.
        var ui = player.SceneObject.GetComponent<PlayerViewUiComponent>() ?? WorldPlayer.View?.GetComponent<PlayerViewUiComponent>();
        if (ui is null)
        {
            Log.Warning($"Generator \"{Owner?.TemplateName}\": no player screen to open {PanelName} in");
            return;
        }
        var parameters = new UiParams
        {
            [UiPlayerInventoryPanel.CustomPanelParameter] = PanelName,
            [EntityParameter] = Owner!,
        };
        // The header is optional: without its entry the error is logged and the panel still opens.
        if (GameDataModel.CustomPanelViews.TryGetValue(PanelViewKey, out var header)) parameters[UiPlayerInventoryPanel.CustomViewDataParameter] = header;
        else Log.Error($"Custom panel view \"{PanelViewKey}\" is missing; the generator's panel opens without its header");
        Log.Info($"Generator \"{Owner!.TemplateName}\": {PanelName} opened");
        ui.OpenInventoryInteractionPanel(parameters);
    }

    public InventorySlot GetFuelSlot() => Data.ItemSlot;

    public bool HasGasolineCell()
    {
        var holder = Data.ItemSlot.GetHolder();
        return !holder.IsNull && string.Equals(holder.Item.GetName(), GasolineCellItemName, StringComparison.Ordinal);
    }

    /// <summary>Pours the slot's cells into the tank: all when they fit, else the whole units that do.</summary>
    public void Refuel()
    {
        if (!HasGasolineCell()) return;
        var slot = Data.ItemSlot;
        int held = slot.GetHolder().GetAmount();
        // One cell fills one tank unit, so the free space compares directly with the number of
        // cells held.
        float free = Data.FuelTankCapacity - Data.CurrentFuelLevel;
        if (free >= held)
        {
            Data.CurrentFuelLevel += held;
            slot.SetHolder(NullItemHolder.Instance);
            return;
        }
        // Cells are not split. With 2.5 free and 4 held, 2 go into the tank, 2 stay in the slot
        // and 0.5 stays free; with 0.6 free nothing moves.
        int units = (int)MathF.Floor(free);
        if (units <= 0) return;
        // The level rises only if the slot gave up the cells, so a refused removal cannot create
        // fuel.
        if (slot.TryRemoveAmount(units)) Data.CurrentFuelLevel += units;
    }

    public void SetWorking(bool on)
    {
        // The state must be set before the event goes out, because the light reads IsWorking while
        // handling it.
        Data.IsWorking = on;
        Log.Info($"Generator \"{Owner?.TemplateName}\" {(on ? "started" : "stopped")}");
        SendEvent(GENERATOR_STATE_CHANGED_MESSAGE_NAME, null);
    }

    public float GetFuelLevel() => Data.CurrentFuelLevel;

    public float GetFuelCapacity() => Data.FuelTankCapacity;

    public float GetRemainingPower() => Data.PowerSourceLogic?.GetRemaining() ?? 0f;

    public float GetFullPower() => Data.PowerSourceLogic?.GetFullVolume() ?? 0f;
}
