using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>The campfire's flames and light while it burns, and the food on it while a recipe is under way.</summary>
public sealed class CampfireViewComponent : EntityViewComponent
{
    public SceneObject? Fire { get; set; }

    public PointLight? Light { get; set; }

    /// <summary>Shown while a recipe is in progress.</summary>
    public SceneObject? Meat { get; set; }

    public override void OnAttach()
    {
        ShowFire(GetLogicComponent<FireConversionPowerComponent>()?.IsWorking() == true);
        RefreshMeat();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, FireConversionPowerComponent.POWER_ON)) ShowFire(true);
        else if (EntityLogicComponent.IsEvent(name, FireConversionPowerComponent.POWER_OFF)) ShowFire(false);
        else if (EntityLogicComponent.IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED)) RefreshMeat();
    }

    private void ShowFire(bool burning)
    {
        Fire?.SetActive(burning);
        if (Light is not null) Light.Enabled = burning;
    }

    private void RefreshMeat() =>
        Meat?.SetActive(Owner?.SceneObject.GetComponent<ConversionLogicComponent>()?.GetConversionState() is ConversionState.Paused or ConversionState.Working);
}
