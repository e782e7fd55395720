/*
 * Colours a marker mesh from the busy state of its entity's trigger placer: on attach by asking
 * the placer, afterwards from the payload of each busy-changed event.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Paints a bay's marker green while a truck it takes stands on it, red otherwise.</summary>
public sealed class ParkingCheckerViewComponent : EntityViewComponent
{
    public static readonly Color Taken = new(0.2f, 0.8f, 0.3f, 1f);
    public static readonly Color Free = new(0.85f, 0.2f, 0.15f, 1f);

    public MeshRenderer? targetMeshRenderer { get; set; }

    public override void OnAttach() => Paint(GetLogicComponent<TriggerPlacerLogicComponent>()?.IsBusy == true);

    public override void OnEvent(string name, object? payload)
    {
        // The payload decides the colour: an entity means the bay is taken, and anything else,
        // null included, paints it Free.
        if (EntityLogicComponent.IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) Paint(payload is EntityController);
    }

    private void Paint(bool taken)
    {
        if (targetMeshRenderer?.Material is { } material) material.Color = taken ? Taken : Free;
    }
}
