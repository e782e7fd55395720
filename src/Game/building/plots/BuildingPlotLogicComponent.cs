/*
 * Maps between world points, grid cells and face slots, and creates slots on demand. OnInit has to
 * run first, since it fills Data, builds the grid and gives each cell of the lowest level a bottom
 * slot. Lookups end in GetCell, whose null for coordinates outside the grid is passed on by the
 * slot and neighbour methods. Slot positions and angles are worked out in plot space from cell and
 * face, then taken to world space through Transform.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Plots;

/// <summary>
/// A building plot: its 3 m cell grid with lazily created face slots and pillars, the placement rules that fill
/// them, ownership, prices and the plot inventory. Every piece, furniture item and device of a plot reaches it here.
/// </summary>
public sealed partial class BuildingPlotLogicComponent : EntityLogicComponent
{
    /// <summary>
    /// Null until OnInit assigns it, so nothing that reads the grid can run before that.
    /// </summary>
    public BuildingPlotDataComponent Data { get; private set; } = null!;

    public override void OnInit()
    {
        Data = Owner!.GetDataComponent<BuildingPlotDataComponent>()!;
        Data.CreateGrid();
        var size = Data.GridSize;
        for (int x = 0; x < size.x; x++)
        {
            for (int z = 0; z < size.z; z++)
            {
                // A ground slot has no second cell, and its support is added directly because no
                // slot lies below level 0 to act as supporter. It is not put in ActivePlacers
                // here, unlike the slots GetOrCreatePlacer makes.
                var ground = new BuildingPlotClusterPlacer(Data.BuildingPlotGrid[0, x, z], null, BuildingPlotCell.FaceBottom);
                ground.AddSupport();
            }
        }
        // Worked out once for GetAxisMask, so it reflects the plot's rotation at this moment.
        Data.InverseRotation = Quaternion.Inverse(Transform.Rotation);
        ViewPool = Entities.Level.LevelManager.Instance?.ObjectPool;
        // Comes last, so the grid and ground slots exist before the manager knows the plot.
        PlayerConstructionsManager.RegisterPlot(this);
    }

    /// <summary>
    /// Arguments run x, level, z, but the array is indexed level, x, z. Code that reads
    /// BuildingPlotGrid directly must keep that order and do its own range check.
    /// </summary>
    public BuildingPlotCell? GetCell(int x, int level, int z)
    {
        var size = Data.GridSize;
        if (x < 0 || level < 0 || z < 0 || x >= size.x || level >= size.y || z >= size.z) return null;
        return Data.BuildingPlotGrid[level, x, z];
    }

    public BuildingPlotCell? GetCellAt(IntVector3 coordinates) => GetCell(coordinates.x, coordinates.y, coordinates.z);

    public BuildingPlotClusterPlacer? GetPlacer(int x, int level, int z, int face) => GetCell(x, level, z)?.GetPlacer(face);

    public BuildingPlotClusterPlacer? GetGroundPlacerAt(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        // Floor, not a bare cast, keeps points just outside the plot out: with 3 m cells a local X
        // of -0.5 gives -1 and so null, where a cast would give cell 0. 7.2 gives cell 2. Height
        // is ignored.
        int x = (int)MathF.Floor(local.X / BuildingPlotDataComponent.ClusterSize.X);
        int z = (int)MathF.Floor(local.Z / BuildingPlotDataComponent.ClusterSize.Z);
        return GetCell(x, 0, z)?.GetPlacer(BuildingPlotCell.FaceBottom);
    }

    public BuildingPlotCell? GetNeighbourCell(BuildingPlotCell cell, int face)
    {
        var step = BuildingPlotCell.NeighbourDirections[face];
        var c = cell.Coordinates;
        return GetCell(c.x + step.x, c.y + step.y, c.z + step.z);
    }

    public BuildingPlotCell? TryGetNeighbourCell(BuildingPlotCell? cell, int face) =>
        cell is null || face > 5 || face < 0 ? null : GetNeighbourCell(cell, face);

    /// <summary>
    /// Reuses the slot if the face has one; otherwise the new slot gets both cells that share the
    /// face, the second being null at the grid's edge or for the centre. The supporter is linked in
    /// either case, so calling this for an existing slot still adds a support relation.
    /// </summary>
    public BuildingPlotClusterPlacer? GetOrCreatePlacer(BuildingPlotCell? cell, int face, BuildingPlotClusterPlacer? supporter)
    {
        if (cell is null) return null;
        var slot = cell.GetPlacer(face);
        if (slot is null)
        {
            var other = face == BuildingPlotCell.FaceCentre ? null : GetNeighbourCell(cell, face);
            slot = new BuildingPlotClusterPlacer(cell, other, face);
            Data.ActivePlacers.Add(slot);
        }
        supporter?.AddSupported(slot);
        return slot;
    }

    public BuildingPlotClusterPlacer? GetOrCreateCentrePlacer(BuildingPlotCell? cell, BuildingPlotClusterPlacer? supporter) =>
        GetOrCreatePlacer(cell, BuildingPlotCell.FaceCentre, supporter);

    public Vector3 GetPlacerLocalPosition(BuildingPlotClusterPlacer slot)
    {
        var c = slot.CellA.Coordinates;
        var o = BuildingPlotCell.FaceOffsets[slot.Face];
        var size = BuildingPlotDataComponent.ClusterSize;
        // Adding 0.5 starts from the cell's middle, and the face offset is a fraction of a cell.
        // With 3 m cells and a zero offset, cell x 2 gives 2.5 * 3 = 7.5 m.
        return new Vector3((c.x + 0.5f + o.X) * size.X, (c.y + 0.5f + o.Y) * size.Y, (c.z + 0.5f + o.Z) * size.Z);
    }

    public static Vector3 GetPlacerLocalEuler(BuildingPlotClusterPlacer slot, int rotation) =>
        BuildingPlotCell.FaceRotations[slot.Face] + new Vector3(0f, rotation * 90f, 0f);

    public Vector3 GetPlacerWorldPosition(BuildingPlotClusterPlacer slot) => LocalToWorldPoint(GetPlacerLocalPosition(slot));

    public Vector3 GetPlacerWorldEuler(BuildingPlotClusterPlacer slot, int rotation) => LocalToWorldEuler(GetPlacerLocalEuler(slot, rotation));

    public Vector3 LocalToWorldPoint(Vector3 local) => Transform.TransformPoint(local);

    /// <summary>
    /// Angles are added axis by axis and not wrapped, so 270 plus 180 gives 450.
    /// </summary>
    public Vector3 LocalToWorldEuler(Vector3 euler) => Transform.EulerAnglesWorld + euler;

    /// <summary>The lower corner of the cell just past the middle; the plot's own position when that cell is missing.</summary>
    public Vector3 GetCentrePosition()
    {
        // Rounding up makes 4 cells give index 2, the exact middle, and 5 cells give index 3. A
        // grid 1 cell wide gives index 1, which is outside it, so the plot's position is returned.
        int cx = (int)MathF.Ceiling(Data.GridSize.x * 0.5f);
        int cz = (int)MathF.Ceiling(Data.GridSize.z * 0.5f);
        if (GetCell(cx, 0, cz) is null) return Transform.Position;
        var size = BuildingPlotDataComponent.ClusterSize;
        return LocalToWorldPoint(new Vector3(size.X * cx, 0f, size.Z * cz));
    }

    public Vector3 GetSizeInMeters()
    {
        var size = BuildingPlotDataComponent.ClusterSize;
        return new Vector3(Data.GridSize.x * size.X, Data.GridSize.y * size.Y, Data.GridSize.z * size.Z);
    }

    public IntVector3 GetGridSize() => Data.GridSize;

    /// <summary>A mask that zeroes the plot axis the direction (a hit surface's normal) points along.</summary>
    public Vector3 GetAxisMask(Vector3 direction)
    {
        var d = Vector3.Transform(direction, Data.InverseRotation);
        // For a unit vector only one component can exceed 0.9, so the order of the tests doesn't
        // matter. A slanted direction passes none of them and gets the full mask, which leaves all
        // three axes to be snapped.
        if (MathF.Abs(d.X) > 0.9f) return BuildingPlotDataComponent.AxisMask[1];
        if (MathF.Abs(d.Y) > 0.9f) return BuildingPlotDataComponent.AxisMask[0];
        if (MathF.Abs(d.Z) > 0.9f) return BuildingPlotDataComponent.AxisMask[2];
        return Vector3.One;
    }

    /// <summary>Puts the masked plot-space axes on the middle of a 0.1 m step.</summary>
    public Vector3 SnapToGrid(Vector3 worldPoint, Vector3 mask)
    {
        var p = Transform.InverseTransformPoint(worldPoint);
        p = new Vector3(Snap(p.X, mask.X), Snap(p.Y, mask.Y), Snap(p.Z, mask.Z));
        return LocalToWorldPoint(p);
    }

    public float GetBackyardGroundLevel() => Data.BackyardGroundLevel;

    public Vector3 GetForward() => Transform.Forward;

    public string GetUniqueId() => Owner?.UniqueId ?? string.Empty;

    /// <summary>The pieces standing in the grid's slots, each counted once.</summary>
    public int CountPieces()
    {
        int count = 0;
        var size = Data.GridSize;
        for (int level = 0; level < size.y; level++)
            for (int x = 0; x < size.x; x++)
                for (int z = 0; z < size.z; z++)
                {
                    var cell = Data.BuildingPlotGrid[level, x, z];
                    for (int face = 0; face < BuildingPlotCell.FaceCount; face++)
                    {
                        var slot = cell.GetPlacer(face);
                        // A slot shared by two cells is counted from cell A; a piece in two slots from its first.
                        if (slot?.Construction is { } piece && slot.CellA == cell && piece.GetFirstParentPlacer() == slot) count++;
                    }
                }
        return count;
    }

    /// <summary>
    /// A mask of 1 moves 0.37 to 0.35: the remainder 0.07 is 0.02 past the step's middle, and that
    /// is subtracted. A mask of 0 leaves the value untouched.
    /// </summary>
    private static float Snap(float value, float mask) => value - mask * ((value % 0.1f) - 0.05f);
}
