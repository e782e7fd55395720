using Coastborne.Game.Building.Parts;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>The side meshes of a piece: each shows its side's material, and floors and ceilings line up with the plot.</summary>
public sealed class ConstructionSurfaceViewComponent : EntityViewComponent
{
    public List<ConstructionSurfaceViewController> ConstructionSurfaces { get; set; } = new();

    public override void OnAttach()
    {
        if (GetLogicComponent<ConstructionSurfaceLogicComponent>() is not { } logic) return;
        var forward = GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.GetBuildingPlot()?.GetForward();
        foreach (var surface in ConstructionSurfaces)
        {
            surface.Bind(logic);
            surface.ApplyMaterial();
            if (forward is { } plotForward && surface.GetSurfaceType() is ConstructionSurfaceType.Floor or ConstructionSurfaceType.Ceiling)
                surface.Transform.LookAt(surface.Transform.Position + plotForward, System.Numerics.Vector3.UnitY);
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, ConstructionSurfaceLogicComponent.CONSTRUCTION_SURFACE_CHANGED_MESSAGE_NAME) || payload is not int id) return;
        foreach (var surface in ConstructionSurfaces)
        {
            // A side may be several skins (a wall round an opening); all of them change.
            if (surface.GetSurfaceId() == id) surface.ApplyMaterial();
        }
    }
}
