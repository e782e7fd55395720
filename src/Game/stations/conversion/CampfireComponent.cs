using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>
/// A station whose recipes run while its fire burns (campfire, furnace, oven): the fire going out pauses the
/// recipe, lighting it resumes, and offline a recipe advances only as long as the fuel lasted.
/// </summary>
public class CampfireComponent : ConversionStationComponent, IStationSwitch
{
    public string Panel { get; set; } = "CampfirePanel";

    public string ViewKey { get; set; } = "campfire_panel";

    public override string PanelTemplate => Panel;

    public override string PanelViewKey => ViewKey;

    public FireConversionPowerComponent? Burner { get; private set; }

    /// <summary>A campfire brings fire and recipe into step once restored; a furnace keeps both as saved.</summary>
    protected virtual bool RelightsOnRestore => true;

    public bool IsFireBurning() => Burner?.IsWorking() == true;

    public override void OnRestore()
    {
        base.OnRestore();
        Burner = Owner?.GetLogicComponent<FireConversionPowerComponent>();
        if (!RelightsOnRestore) return;
        if (IsFireBurning()) StartFire();
        else StopFire();
    }

    public override void OnEvent(string name, object? payload)
    {
        base.OnEvent(name, payload);
        if (IsEvent(name, FireConversionPowerComponent.POWER_OFF)) Conversion?.PauseConversion();
        else if (IsEvent(name, FireConversionPowerComponent.POWER_ON)) Log.Info($"Fire lit at \"{Owner?.TemplateName}\"");
        else if (IsEvent(name, FireConversionPowerComponent.EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME) && payload is double seconds)
            Conversion?.AdvanceOfflineTime(seconds);
    }

    public void StartFire()
    {
        Burner?.PowerOn();
        if (IsFireBurning() && Conversion?.GetConversionState() == ConversionState.Paused) Conversion.ResumeConversion();
    }

    public void StopFire()
    {
        Burner?.PowerOff();
        if (Conversion?.GetConversionState() == ConversionState.Working) Conversion.PauseConversion();
    }

    public bool IsSwitchedOn() => IsFireBurning();

    public void SwitchOn() => StartFire();

    public void SwitchOff() => StopFire();

    /// <summary>No fuel that lights, no start: the ingredients stay with the player.</summary>
    public override void StartRecipe()
    {
        if (!HasResourcesForCurrentRecipe()) return;
        Burner?.PowerOn();
        if (IsFireBurning()) Conversion?.StartConversion();
    }
}
