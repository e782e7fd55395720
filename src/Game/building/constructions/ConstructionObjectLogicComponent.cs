using Coastborne.Engine.Physics;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Constructions;

/// <summary>A construction piece in its plot's slots: it returns to them from a save and frees them when it leaves.</summary>
public sealed class ConstructionObjectLogicComponent : EntityLogicComponent
{
    public const string SurfaceChangedEvent = "construction_surface_changed";

    private ConstructionObjectDataComponent data = null!;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.Construction;
        data = Owner!.GetDataComponent<ConstructionObjectDataComponent>()!;
        data.PartObject = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public override void OnRestore()
    {
        if (Owner!.IsDestroyQueued) return;
        if (GetFirstParentPlacer() is null)
        {
            var record = data.SaveRecord;
            GetBuildingPlot()?.PlaceConstructionAtCell(this, record.ClusterPosition, record.ClusterPlacerDirection, record.Rotation);
            // A piece whose slot was taken has left.
            if (Owner.IsDestroyQueued) return;
        }
        // Made at the origin, the piece's boxes are bound once, where its slot put it.
        ColliderBindingHold.Release(SceneObject);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, SurfaceChangedEvent))
        {
            if (GetBuildingPlot() is not { } plot) return;
            var slots = data.ParentClusterPlacers;
            for (int i = 0; i < slots.Count; i++) plot.RefreshWallCornerSurfaces(slots[i]);
        }
        else if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent))
        {
            if (GetBuildingPlot() is { } plot)
            {
                var slots = data.ParentClusterPlacers;
                for (int i = 0; i < slots.Count; i++) plot.RemoveConstruction(this, slots[i]);
            }
            data.ParentClusterPlacers.Clear();
            EventBus.Instance.Publish(new EnvironmentChangedMessage(Transform.Position));
        }
    }

    /// <summary>This slot, with this rotation, is now the piece's only slot.</summary>
    public void SetParentPlacer(BuildingPlotClusterPlacer slot, int rotation)
    {
        data.ParentClusterPlacers.Clear();
        data.ParentClusterPlacers.Add(slot);
        var record = data.SaveRecord;
        record.ClusterPosition = slot.CellA.Coordinates;
        record.ClusterPlacerDirection = slot.Face;
        record.Rotation = rotation;
    }

    public void AddParentPlacer(BuildingPlotClusterPlacer slot) => data.ParentClusterPlacers.Add(slot);

    public BuildingPlotClusterPlacer? GetFirstParentPlacer() => data.ParentClusterPlacers.Count > 0 ? data.ParentClusterPlacers[0] : null;

    public IReadOnlyList<BuildingPlotClusterPlacer> GetParentPlacers() => data.ParentClusterPlacers;

    public ConstructionObjectType GetConstructionType() => data.Detail?.ConstructionType ?? ConstructionObjectType.None;

    public string GetTemplateName() => data.Detail?.ConstructionTemplateName ?? string.Empty;

    public BuildingPlotLogicComponent? GetBuildingPlot() => data.PartObject?.GetBuildingPlot();

    /// <summary>The finish of surface 0 or 1: the piece's own when it has surfaces, else the template's common one.</summary>
    public ItemBase GetSurfaceItem(int surface)
    {
        if (Owner?.GetLogicComponentByInterface<IConstructionSurfaceItems>() is { } surfaces) return surfaces.GetSurfaceItem(surface);
        string common = data.Detail?.CommonAppliedSurfaceItemName ?? string.Empty;
        return common.Length == 0 ? NullItemBase.Instance : ItemCatalog.Instance.GetItem(common);
    }

    /// <summary>Takes the piece off its plot: dependants first, then its slots and price, then the entity.</summary>
    public void LeavePlot()
    {
        if (data.PartObject is { } part) part.RemoveFromPlot();
        else Owner?.Destroy();
    }

    public ConstructionTemplate? FindTemplate() =>
        GameDataModel.BaseConstructions.TryGetValue(GetTemplateName(), out var template) ? template : null;
}
