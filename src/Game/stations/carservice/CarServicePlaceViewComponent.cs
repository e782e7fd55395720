/*
 * Colours a service place's lamp by swapping its shared material. It starts as free on attach, and
 * each busy-change event from the placer then sets it anew.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;

namespace Coastborne.Game.Stations.CarService;

/// <summary>The lamp over a service place: green while a car stands in it, red while it is free.</summary>
public sealed class CarServicePlaceViewComponent : EntityViewComponent
{
    /// <summary>
    /// Both materials are static and shared by every such lamp, so editing one recolours them all.
    /// IsGreen compares by reference, so an equal copy would not count as green.
    /// </summary>
    public static readonly Material FreeLight = new("ServicePlaceFree") { Color = new Color(0.95f, 0.15f, 0.1f), ShaderName = Material.UnlitShader };
    public static readonly Material BusyLight = new("ServicePlaceBusy") { Color = new Color(0.15f, 0.9f, 0.2f), ShaderName = Material.UnlitShader };

    public MeshRenderer? LampLight { get; set; }

    public bool IsGreen => ReferenceEquals(LampLight?.SharedMaterial, BusyLight);

    public override void OnAttach() => SetLamp(busy: false);

    public override void OnEvent(string name, object? payload)
    {
        // Only an entity as payload means taken; null turns the lamp red.
        if (EntityLogicComponent.IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) SetLamp(payload is EntityController);
    }

    private void SetLamp(bool busy)
    {
        if (LampLight is not null) LampLight.SharedMaterial = busy ? BusyLight : FreeLight;
    }
}
