/*
 * Keeps an oven's recipe and its electric consumer in step in both directions. StartCooking and
 * StopCooking switch the consumer and the conversion together, while OnEvent reacts when either
 * changes by itself: a recipe that stops working turns the power off, and lost power pauses the
 * recipe. The station panel reaches these methods through IStationSwitch and StartRecipe.
 * GetRemainingWorkTime tells how long the oven still needs power.
 */
using Coastborne.Game.Building.Power;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>
/// An oven that cooks while it draws power from its plot's network: switching it off, or the network cutting it off,
/// pauses the recipe; offline it advances by the powered seconds the network hands it.
/// </summary>
public sealed class ElectricOvenLogicComponent : ConversionStationComponent, IElectricWorkTimeConsumer, IStationSwitch
{
    private ElectricPowerConsumerLogicComponent? consumer;

    public override string PanelTemplate => "ElectricOvenPanel";

    public override string PanelViewKey => "electric_oven_panel";

    /// <summary>
    /// Replaces the base station's restore order, as the base method is not called.
    /// </summary>
    public override void OnInit() => RestoreOrder = LogicRestoreOrder.CommonPowerComponent;

    public override void OnRestore()
    {
        base.OnRestore();
        consumer = Owner?.GetLogicComponent<ElectricPowerConsumerLogicComponent>();
    }

    public override void OnEvent(string name, object? payload)
    {
        base.OnEvent(name, payload);
        if (IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED))
        {
            // Covers both a finished and a paused recipe. The power check ends the exchange: when
            // lost power caused the pause, the consumer is already off and is not switched again.
            if (!IsWorking() && consumer?.IsPowerOn == true) consumer.SetPowerOn(false);
        }
        else if (IsEvent(name, FireConversionPowerComponent.POWER_OFF)) Conversion?.PauseConversion();
        // The network switching the oven off must not leave the recipe cooking unpowered.
        else if (IsEvent(name, ElectricPowerConsumerLogicComponent.POWER_STATE_CHANGE_MESSAGE_NAME))
        {
            // A missing consumer counts as unpowered here.
            if (consumer?.IsPowerOn != true && IsWorking()) Conversion?.PauseConversion();
        }
        else if (IsEvent(name, ElectricPowerConsumerLogicComponent.APPLY_WORK_TIME_MESSAGE_NAME) && payload is double seconds)
            Conversion?.AdvanceOfflineTime(seconds);
    }

    public bool IsWorking() => Conversion?.GetConversionState() == ConversionState.Working;

    public bool IsPaused() => Conversion?.GetConversionState() == ConversionState.Paused;

    public void StartCooking()
    {
        // A paused recipe resumes without an ingredient check; only a fresh start needs the
        // resources.
        if (IsPaused())
        {
            consumer?.SetPowerOn(true);
            Conversion!.ResumeConversion();
        }
        else if (HasResourcesForCurrentRecipe())
        {
            // Power comes before the recipe, so the power message finds nothing cooking that it
            // could pause.
            consumer?.SetPowerOn(true);
            Conversion?.StartConversion();
        }
    }

    public void StopCooking()
    {
        consumer?.SetPowerOn(false);
        // The check avoids a second pause if the power change has already paused the recipe.
        if (IsWorking()) Conversion?.PauseConversion();
    }

    public override void StartRecipe() => StartCooking();

    public bool IsWorkTimeLimited() => true;

    /// <summary>
    /// A paused recipe still reports its remaining seconds; with no recipe under way, or no
    /// conversion data, the answer is zero.
    /// </summary>
    public double GetRemainingWorkTime() => IsWorking() || IsPaused() ? Conversion!.ConversionData?.ConversionTimeLeft ?? 0.0 : 0.0;

    /// <summary>
    /// Reads the recipe, not the consumer: a powered oven with nothing cooking counts as off.
    /// </summary>
    public bool IsSwitchedOn() => IsWorking();

    public void SwitchOn() => StartCooking();

    public void SwitchOff() => StopCooking();
}
