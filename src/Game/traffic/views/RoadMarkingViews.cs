/*
 * Turns the baked road markings into renderers grouped by square cell. Build sorts the markings
 * into cells by their centre, then makes for each cell a near mesh of all its markings and a far
 * mesh of its centre lines. The views hang under one root that is handed to the manager, which
 * later finds them there, registers them and switches their groups.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.Traffic.Views;

/// <summary>The road paint of the bake, cut into 100 m cells: each cell a road view with its near and far meshes.</summary>
public static class RoadMarkingViews
{
    public const string ObjectName = "RoadMarkings";
    public const float CellSize = 100f;

    private static readonly Vector4 White = new(0.92f, 0.92f, 0.88f, 1f);
    private static readonly Vector4 Yellow = new(0.95f, 0.78f, 0.2f, 1f);

    public static RoadViewPreplacedManager Build(SceneObject parent, RoadNetworkBake bake)
    {
        var root = new SceneObject(ObjectName, parent);
        var manager = root.AddComponent<RoadViewPreplacedManager>();
        manager._roadViewsRoot = root;
        var material = WorldMaterials.Lit("RoadPaint");
        var cells = new Dictionary<(int X, int Z), List<BakedMarking>>();
        foreach (var marking in bake.Markings)
        {
            // Floor, not a plain cast, keeps cells equal in size across zero: x = -30 gives cell
            // -1, where a cast would give 0 and merge it with the cell beside it.
            var key = ((int)MathF.Floor(marking.Center.X / CellSize), (int)MathF.Floor(marking.Center.Z / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<BakedMarking>();
            list.Add(marking);
        }
        foreach (var ((x, z), markings) in cells)
        {
            var near = new MeshData();
            var far = new MeshData();
            float y = 0f;
            foreach (var marking in markings)
            {
                Stripe(near, marking);
                if (marking.Kind == RoadMarkingKind.CentreLine) Stripe(far, marking);
                y += marking.Center.Y;
            }
            // The middle of the cell in x and z, at the mean height of its markings; a cell exists
            // only once a marking is added, so the count is at least 1.
            var centre = new Vector3((x + 0.5f) * CellSize, y / markings.Count, (z + 0.5f) * CellSize);
            var cell = new SceneObject($"Cell_{x}_{z}", root);
            cell.Transform.Position = centre;
            var view = cell.AddComponent<RoadViewController>();
            view._boundsCenter = centre;
            // Meshes are laid in world space, so the renderers' objects stay at the origin.
            var meshes = new SceneObject("Paint", root);
            view._lodGroup0.Add(MeshPieces.AddRenderer(meshes, "Near", near, material));
            // A cell without centre lines leaves this group empty and so shows nothing at the far
            // level.
            if (far.TriangleCount > 0) view._lodGroup1.Add(MeshPieces.AddRenderer(meshes, "Far", far, material));
            foreach (var renderer in view._lodGroup0) renderer.CastShadows = false;
            foreach (var renderer in view._lodGroup1) renderer.CastShadows = false;
        }
        return manager;
    }

    /// <summary>
    /// Adds one flat rectangle centred on the marking; yaw is in degrees, 0 along +z and 90 along
    /// +x.
    /// </summary>
    private static void Stripe(MeshData mesh, BakedMarking marking)
    {
        float yaw = marking.Yaw * MathF.PI / 180f;
        var along = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * (marking.Length * 0.5f);
        // Turns the half-length vector a quarter and rescales it to half the width: length 4 and
        // width 0.2 give 2 × 0.05 = 0.1. The floor of 0.001 avoids dividing by zero.
        var across = new Vector3(along.Z, 0f, -along.X) * (marking.Width / MathF.Max(marking.Length, 0.001f));
        var c = marking.Center;
        var below = c - new Vector3(0f, 10f, 0f);
        mesh.AddOutwardQuad(c - along - across, c + along - across, c + along + across, c - along + across, below,
            marking.Kind == RoadMarkingKind.CentreLine ? Yellow : White);
    }
}
