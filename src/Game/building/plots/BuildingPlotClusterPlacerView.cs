using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Building.Plots;

/// <summary>The marker of one free slot in construction mode; the placing tool's ray hits its box and reads the slot.</summary>
public sealed class BuildingPlotClusterPlacerView : Component
{
    private static readonly Vector3 FloorSize = new(3f, 0.2f, 3f);
    private static readonly Vector3 SideSize = new(3f, 3f, 0.2f);
    private static readonly Vector3 CentreSize = new(3f, 0.4f, 3f);

    private Transform? cachedTransform;
    private BoxCollider? box;
    private BuildingPlotClusterPlacer? placer;

    public void Setup()
    {
        cachedTransform = Transform;
        box = GetComponent<BoxCollider>();
    }

    public void Bind(BuildingPlotClusterPlacer slot)
    {
        placer = slot;
        var size = slot.Face switch
        {
            0 or 1 => FloorSize,
            BuildingPlotCell.FaceCentre => CentreSize,
            _ => SideSize,
        };
        // Rebuilding the collider is the dear part of showing a marker: only when the face's shape changes.
        if (box is not null && box.Size != size)
        {
            box.Size = size;
            box.Refresh();
        }
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
    }

    public void Unbind()
    {
        placer = null;
        SceneObject.SetActive(false);
    }

    public BuildingPlotClusterPlacer? GetPlacer() => placer;

    public Transform GetTransform() => cachedTransform ??= Transform;
}
