using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Vegetation;

namespace Coastborne.Game.World.City;

/// <summary>
/// The buildings in square cells, each drawn by a full and a low mesh set: within <see cref="FullDetailDistance"/>
/// × the draw-distance factor of the main camera a cell shows its window bands, farther off its plain blocks.
/// A margin either side of the switch keeps a cell from flickering between levels at the border.
/// </summary>
public sealed class BuildingLodSwitcher : Component, ILateFrameTicker
{
    public const string ObjectName = "Buildings";
    public const float FullDetailDistance = 240f;
    public const float CellSize = 96f;
    private const float Hysteresis = 10f;

    private readonly List<Cell> cells = new();

    private sealed record Cell(LayoutRect Area, List<MeshRenderer> Full, List<MeshRenderer> Low)
    {
        public bool Detailed { get; set; }
    }

    public int CellCount => cells.Count;

    /// <summary>Cells showing their full level after the last update.</summary>
    public int DetailedCount { get; private set; }

    /// <summary>Triangles the enabled levels draw, for checks and figures.</summary>
    public int DrawnTriangles
    {
        get
        {
            int triangles = 0;
            foreach (var cell in cells)
                foreach (var renderer in cell.Detailed ? cell.Full : cell.Low) triangles += renderer.Mesh?.TriangleCount ?? 0;
            return triangles;
        }
    }

    /// <summary>A child of <paramref name="parent"/> with both levels of every cell's buildings, the low ones showing.</summary>
    public static BuildingLodSwitcher Build(SceneObject parent, IReadOnlyList<CityBuilding> buildings, Material material)
    {
        var holder = new SceneObject(ObjectName, parent);
        var switcher = holder.AddComponent<BuildingLodSwitcher>();
        var byCell = buildings.GroupBy(b => (X: (int)MathF.Floor(b.Footprint.Center.X / CellSize), Z: (int)MathF.Floor(b.Footprint.Center.Y / CellSize)));
        foreach (var group in byCell.OrderBy(g => g.Key.Z).ThenBy(g => g.Key.X))
        {
            var list = group.ToList();
            string name = $"{ObjectName}_{group.Key.X}_{group.Key.Z}";
            var full = MeshPieces.AddRenderers(holder, name, MeshPieces.Fill(list, BuildingMeshes.TriangleCount, BuildingMeshes.Add), material);
            var low = MeshPieces.AddRenderers(holder, name + "_Low", MeshPieces.Fill(list, BuildingMeshes.LowTriangleCount, BuildingMeshes.AddLow), material);
            foreach (var renderer in full) renderer.Enabled = false;
            switcher.cells.Add(new Cell(Enclosing(list), full, low));
        }
        return switcher;
    }

    public void LateTick(float deltaTime)
    {
        var camera = Camera.Main;
        if (camera is not null) UpdateFor(camera.Transform.Position);
    }

    /// <summary>Picks every cell's level for a viewer at the given point, by its distance to the cell's nearest building edge.</summary>
    public void UpdateFor(Vector3 viewer)
    {
        float switchDistance = FullDetailDistance * TreeInstancer.DistanceScale();
        int detailed = 0;
        foreach (var cell in cells)
        {
            float dx = MathF.Max(MathF.Max(cell.Area.MinX - viewer.X, viewer.X - cell.Area.MaxX), 0f);
            float dz = MathF.Max(MathF.Max(cell.Area.MinZ - viewer.Z, viewer.Z - cell.Area.MaxZ), 0f);
            float distance = MathF.Sqrt(dx * dx + dz * dz);
            bool wantDetail = distance < switchDistance + (cell.Detailed ? Hysteresis : -Hysteresis);
            if (wantDetail != cell.Detailed)
            {
                cell.Detailed = wantDetail;
                foreach (var renderer in cell.Full) renderer.Enabled = wantDetail;
                foreach (var renderer in cell.Low) renderer.Enabled = !wantDetail;
            }
            if (wantDetail) detailed++;
        }
        DetailedCount = detailed;
    }

    private static LayoutRect Enclosing(List<CityBuilding> buildings)
    {
        var area = buildings[0].Footprint;
        foreach (var building in buildings)
        {
            var f = building.Footprint;
            area = new LayoutRect(MathF.Min(area.MinX, f.MinX), MathF.Min(area.MinZ, f.MinZ), MathF.Max(area.MaxX, f.MaxX), MathF.Max(area.MaxZ, f.MaxZ));
        }
        return area;
    }
}
