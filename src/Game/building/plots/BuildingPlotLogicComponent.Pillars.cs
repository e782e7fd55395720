/*
 * Keeps the corners and posts where walls and railings meet in step with the pieces on the side
 * slots, and puts up the markers that show where a piece may go. A pillar is one vertical edge
 * shared by up to four cells. After a side slot is filled or emptied, RegisterOnPillars has to run
 * before RefreshPillarViews, because the view follows the state computed from the registered
 * slots. Corners and posts come from ViewPool or are made new and go back through ReturnView;
 * markers have their own stack in the data component.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Plots;

/// <summary>The pillars at the vertical cell edges and the wall corners and railing posts they show; the slot markers.</summary>
public sealed partial class BuildingPlotLogicComponent
{
    public const string PlacerMarkerTemplate = "building_plot_cluster_placer";
    public const string WallCornerTemplate = "wood_wall_corner_prefab";
    public const string WoodRailingPillarTemplate = "wood_railing_pillar";
    public const string MetalRailingPillarTemplate = "metal_railing_pillar";

    /// <summary>Where wall corners and railing posts wait for reuse: the level's pool, taken when the plot is made.</summary>
    public ObjectPool? ViewPool { get; set; }

    /// <summary>
    /// Walks round the edge from the given cell, so that entries[i] is the cell that has this edge
    /// as its corner i. From corner 3 the steps use directions 5, 2 and 3 and fill entries 0, 1 and
    /// 2.
    /// </summary>
    public BuildingPlotPillar? GetOrCreatePillar(BuildingPlotCell? cell, int corner)
    {
        if (cell is null) return null;
        if (cell.GetPillar(corner) is { } existing) return existing;
        var entries = new BuildingPlotCell?[4];
        entries[corner] = cell;
        var c = cell.Coordinates;
        int at = corner;
        for (int step = 0; step < 3; step++)
        {
            var d = BuildingPlotCell.NeighbourDirections[at + 2];
            // The walk goes on from the coordinates and not from the cell found, so a step outside
            // the grid does not keep it from the cells after that.
            c = new Core.Utils.IntVector3(c.x + d.x, c.y + d.y, c.z + d.z);
            at = (at + 1) % 4;
            entries[at] = GetCellAt(c);
        }
        var pillar = new BuildingPlotPillar(entries[0], entries[1], entries[2], entries[3]);
        // Each cell found gets the same pillar, so a later call from another of them returns the
        // existing one.
        for (int i = 0; i < 4; i++) entries[i]?.SetPillar(i, pillar);
        return pillar;
    }

    /// <summary>Enters a side slot holding a piece into its two pillars, or takes an empty one out of them.</summary>
    public void RegisterOnPillars(BuildingPlotClusterPlacer slot)
    {
        int f = slot.Face;
        if (f is < 2 or > 5) return;
        // Face f ends at corners f - 2 and (f + 1) % 4, and the slot takes opposite places in the
        // two pillars: face 2 is place 0 at corner 0 and place 2 at corner 3, face 5 is place 3 at
        // corner 3 and place 1 at corner 2.
        int c1 = f - 2;
        int c2 = (f + 1) % 4;
        if (slot.HasConstruction())
        {
            GetOrCreatePillar(slot.CellA, c1)!.SetSlotPlacer(slot, f - 2);
            GetOrCreatePillar(slot.CellA, c2)!.SetSlotPlacer(slot, f % 4);
        }
        else
        {
            slot.CellA.GetPillar(c1)?.ClearSlotPlacer(f - 2);
            slot.CellA.GetPillar(c2)?.ClearSlotPlacer(f % 4);
        }
    }

    public void RefreshPillarViews(BuildingPlotClusterPlacer slot)
    {
        if (slot.Face is < 2 or > 5) return;
        RefreshPillarView(slot.CellA, slot.Face - 2);
        RefreshPillarView(slot.CellA, (slot.Face + 1) % 4);
    }

    /// <summary>Gives the wall corners at both ends of a wall the wall's current finishes.</summary>
    public void RefreshWallCornerSurfaces(BuildingPlotClusterPlacer slot)
    {
        if (!BuildingPlotPillar.IsWallLike(slot.ConstructionType)) return;
        slot.CellA.GetPillar(slot.Face - 2)?.RefreshCornerSurfaces();
        slot.CellA.GetPillar((slot.Face + 1) % 4)?.RefreshCornerSurfaces();
    }

    /// <summary>
    /// Shows a marker on every slot where a piece of the type may go. The markers shown already are bound again in
    /// place and only the surplus is hidden, so showing again costs no switching of colliders on and off.
    /// </summary>
    public void ShowPlacers(ConstructionObjectType type)
    {
        var placed = Data.PlacedPlacerViews;
        var slots = Data.ActivePlacers;
        int used = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            // CanPlaceAt also writes the slot's allowed turns, so each slot that gets a marker has
            // its flags set for this type.
            if (!CanPlaceAt(slot, type)) continue;
            // TakeMarker appends to the same list, so a new marker lands at index used.
            var marker = used < placed.Count ? placed[used] : TakeMarker();
            if (marker is null) break;
            used++;
            marker.Bind(slot);
            var transform = marker.GetTransform();
            transform.LocalPosition = GetPlacerLocalPosition(slot);
            transform.LocalEulerAngles = BuildingPlotCell.FaceRotations[slot.Face];
        }
        // With 10 markers shown and 6 slots that fit, markers 0 to 5 were bound again and 9 down
        // to 6 are hidden. Going backwards keeps the lower indexes valid.
        for (int i = placed.Count - 1; i >= used; i--)
        {
            placed[i].Unbind();
            Data.PulledPlacerViews.Push(placed[i]);
            placed.RemoveAt(i);
        }
    }

    public void HidePlacers()
    {
        var placed = Data.PlacedPlacerViews;
        for (int i = 0; i < placed.Count; i++)
        {
            placed[i].Unbind();
            Data.PulledPlacerViews.Push(placed[i]);
        }
        placed.Clear();
    }

    private BuildingPlotClusterPlacerView? TakeMarker()
    {
        if (!Data.PulledPlacerViews.TryPop(out var marker))
        {
            var made = AssetResourcesManager.InstantiateUnder(PlacerMarkerTemplate, SceneObject, reset: true);
            marker = made?.GetComponent<BuildingPlotClusterPlacerView>();
            if (marker is null) return null;
            // Setup runs when a marker is made; one popped from the stack has had it already.
            marker.Setup();
        }
        Data.PlacedPlacerViews.Add(marker);
        return marker;
    }

    private void RefreshPillarView(BuildingPlotCell cell, int corner)
    {
        if (cell.GetPillar(corner) is not { } pillar) return;
        var state = pillar.ComputeState();
        // The number of the state carries meaning: below 0 nothing stands here, 0 to 3 is a wall
        // corner and its quarter turns, and above that is a railing post.
        int s = (int)state;
        if (s < 0)
        {
            ReturnWallCorner(pillar);
            ReturnRailingPost(pillar);
            return;
        }
        var point = PillarPoint(cell, corner);
        if (s <= 3)
        {
            if (pillar.GetWallCornerView() is not null) return;
            var view = TakeView<WallConstructionCornerViewController>(WallCornerTemplate);
            if (view is not null)
            {
                var transform = view.GetTransform();
                transform.SetParent(Transform, keepWorldPose: true);
                transform.Position = point;
                // State 3 gives 270 degrees on top of the plot's own turn.
                transform.EulerAnglesWorld = Transform.EulerAnglesWorld + new Vector3(0f, s * 90f, 0f);
                pillar.SetWallCornerView(view, s);
            }
            ReturnRailingPost(pillar);
            return;
        }
        if (pillar.GetRailingPillarView() is not null) return;
        string name = state == PillarState.PillarWoodRailing ? WoodRailingPillarTemplate : MetalRailingPillarTemplate;
        var post = TakeView<RailingPillarViewController>(name);
        if (post is null) return;
        // An empty pool name marks a post that is not set up yet. The name given here is the one
        // ReturnRailingPost uses, since wood and metal posts go back under different names.
        if (post.GetPoolName().Length == 0) post.Setup(name);
        var postTransform = post.GetTransform();
        postTransform.SetParent(Transform, keepWorldPose: true);
        postTransform.Position = point;
        postTransform.Rotation = Quaternion.Identity;
        pillar.SetRailingPillarView(post);
    }

    /// <summary>The edge at half the height of the cell.</summary>
    private Vector3 PillarPoint(BuildingPlotCell cell, int corner)
    {
        var c = cell.Coordinates;
        var k = BuildingPlotCell.CornerOffsets[corner];
        var size = BuildingPlotDataComponent.ClusterSize;
        // Half a cell is added on each axis before scaling: at level 1 the height is 1.5 * 3 = 4.5
        // in plot space.
        return LocalToWorldPoint(new Vector3((c.x + 0.5f + k.X) * size.X, (c.y + 0.5f) * size.Y, (c.z + 0.5f + k.Z) * size.Z));
    }

    private void ReturnWallCorner(BuildingPlotPillar pillar)
    {
        if (pillar.GetWallCornerView() is not { } view) return;
        ReturnView(WallCornerTemplate, view);
        pillar.ClearWallCornerView();
    }

    private void ReturnRailingPost(BuildingPlotPillar pillar)
    {
        if (pillar.GetRailingPillarView() is not { } post) return;
        ReturnView(post.GetPoolName(), post);
        pillar.ClearRailingPillarView();
    }

    private void ReturnView(string name, IPoolable view)
    {
        // Without a pool nothing could hand the view out again, so its object is destroyed.
        if (ViewPool is { } pool) pool.Return(name, view, underRoot: true);
        else view.GetTransform().SceneObject.Destroy();
    }

    private TView? TakeView<TView>(string name) where TView : Component, IPoolable
    {
        // No pool, no view in it, or a view of another type all lead to a new instance, which
        // enters the pool only when it is returned.
        if (ViewPool?.Take(name) is TView pooled) return pooled;
        var made = AssetResourcesManager.InstantiateUnder(name, null, reset: true);
        return made?.GetComponent<TView>();
    }
}
