/*
 * Measures generating the island, building it as a scene, running a frame and switching terrain
 * detail. Setup generates one layout and builds the scene that the frame and detail benchmarks
 * work on; the build benchmark makes its own copy from the same layout and removes it again. Setup
 * ends by counting what the default camera would draw, testing renderer bounds against a frustum
 * made of six planes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Bench;

/// <summary>
/// The island's costs: generating the layout, building it into a scene, one headless frame with the island
/// loaded (the simulation cost with the renderer off), and the per-frame detail switch. The setup prints what
/// the default viewpoint draws at 1280×720: draw calls and triangles, before and after frustum culling.
/// </summary>
[MemoryDiagnoser]
public class WorldBenchmarks
{
    private IslandLayout layout = null!;
    private FrameDriver frames = null!;
    private TerrainLodSwitcher lodSwitcher = null!;
    private Vector3 viewer;

    [GlobalSetup]
    public void Setup()
    {
        layout = IslandGenerator.Generate();
        // The scene state is cleared before the island and its camera are created, as a later
        // reset would affect them too.
        SceneRuntime.ResetForTests();
        Screen.SetSize(1280, 720);
        var scene = IslandBuilder.Build(new SceneObject("Island"), layout);
        var camera = IslandViewCamera.Create(scene.Root, layout.Viewpoint, layout.Bounds);
        frames = new FrameDriver();
        // A few frames run before the camera position is read and the view is counted, so the
        // figures describe a scene that has already been updated.
        for (int i = 0; i < 3; i++) frames.RunFrame(1f / 60f);
        lodSwitcher = scene.Terrain.GetComponent<TerrainLodSwitcher>()!;
        viewer = camera.Transform.Position;
        PrintViewFigures(camera);
    }

    [Benchmark]
    public IslandLayout GenerateIsland() => IslandGenerator.Generate();

    /// <summary>
    /// The time covers building and destroying the copy, which stands beside the loaded island
    /// meanwhile. The chunk count is read before the root is destroyed.
    /// </summary>
    [Benchmark]
    public int BuildIslandScene()
    {
        var root = new SceneObject("IslandCopy");
        var scene = IslandBuilder.Build(root, layout);
        int chunks = scene.Terrain.Chunks.Count;
        root.DestroyImmediate();
        return chunks;
    }

    [Benchmark]
    public void HeadlessFrameWithIsland() => frames.RunFrame(1f / 60f);

    /// <summary>
    /// The viewer stays at the camera's starting position, so after the first call this measures a
    /// check with an unchanged viewpoint.
    /// </summary>
    [Benchmark]
    public int TerrainDetailSwitch()
    {
        lodSwitcher.UpdateFor(viewer);
        return lodSwitcher.DetailedCount;
    }

    /// <summary>
    /// Counts one draw call for each registered renderer that has a mesh. The first pair of totals
    /// is taken before the frustum test, the second only for bounds that pass it.
    /// </summary>
    private static void PrintViewFigures(Camera camera)
    {
        int calls = 0;
        long triangles = 0;
        int visibleCalls = 0;
        long visibleTriangles = 0;
        var frustum = ViewFrustum.Of(camera);
        for (int i = 0; i < RenderRegistry.MeshRenderers.Count; i++)
        {
            var renderer = RenderRegistry.MeshRenderers[i];
            if (renderer.Mesh is null) continue;
            calls++;
            triangles += renderer.Mesh.TriangleCount;
            if (!frustum.Touches(renderer.WorldBounds)) continue;
            visibleCalls++;
            visibleTriangles += renderer.Mesh.TriangleCount;
        }

        Console.WriteLine($"// World view at 1280x720 from the default viewpoint: {calls} draw calls / {triangles:N0} triangles enabled, {visibleCalls} draw calls / {visibleTriangles:N0} triangles inside the view");
    }

    /// <summary>The camera's view volume as six inward planes, for a conservative bounds test.</summary>
    private readonly struct ViewFrustum
    {
        /// <summary>
        /// Normals point into the view, so a point p is on the inner side of a plane when
        /// dot(normal, p) + D is zero or more.
        /// </summary>
        private readonly Plane[] planes;

        private ViewFrustum(Plane[] planes) => this.planes = planes;

        public static ViewFrustum Of(Camera camera)
        {
            var t = camera.Transform;
            // The field of view is the full vertical angle in degrees, so half of it gives the
            // slope of the top and bottom planes; the aspect widens it for the sides. At 60° and
            // 16:9, tanV is about 0.577 and tanH about 1.026.
            float tanV = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
            float tanH = tanV * camera.Aspect;
            Vector3 eye = t.Position;
            Vector3 f = t.Forward;
            Vector3 r = t.Right;
            Vector3 u = t.Up;
            // Order: near, far, right, left, top, bottom. With right, up and forward on +X, +Y and
            // +Z, up × (forward + right·tanH) gives right − forward·tanH, which points out of the
            // view, hence the −1. The left and top products already point inwards.
            return new ViewFrustum(
            [
                Through(eye + f * camera.NearClip, f),
                Through(eye + f * camera.FarClip, -f),
                Through(eye, Vector3.Normalize(Vector3.Cross(u, f + r * tanH)) * -1f),
                Through(eye, Vector3.Normalize(Vector3.Cross(u, f - r * tanH))),
                Through(eye, Vector3.Normalize(Vector3.Cross(r, f + u * tanV))),
                Through(eye, Vector3.Normalize(Vector3.Cross(r, f - u * tanV)) * -1f),
            ]);
        }

        public bool Touches(Bounds bounds)
        {
            foreach (var plane in planes)
            {
                Vector3 n = plane.Normal;
                // How far the box extends from its centre along the normal. With normal (1, 0, 0)
                // and X extent 2, a centre 1.5 behind the plane still touches, while one 2.5
                // behind is rejected. A box outside near a corner may pass all six tests, so the
                // visible counts can be slightly high.
                float reach = MathF.Abs(n.X) * bounds.Extents.X + MathF.Abs(n.Y) * bounds.Extents.Y + MathF.Abs(n.Z) * bounds.Extents.Z;
                if (Vector3.Dot(n, bounds.Center) + plane.D < -reach) return false;
            }

            return true;
        }

        /// <summary>
        /// D is chosen so that the plane equation is zero at the point: normal (0, 0, 1) through z
        /// = 5 gives D = −5, and z = 7 then yields +2, inside.
        /// </summary>
        private static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));
    }
}
