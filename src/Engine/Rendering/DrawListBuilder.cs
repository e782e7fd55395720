using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// Turns the render registry into a camera's <see cref="DrawList"/>: culls against the view, groups opaque
/// meshes by mesh and material into instanced batches, sorts the transparent ones, and plans the sun's shadow
/// cascades with the casters each one sees.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly TransparentOrder transparentOrder = new();
    private readonly Comparison<MeshRenderer> transparentComparison;

    // Made once: sorting with the comparer object itself would make a delegate of its Compare every frame.
    public DrawListBuilder() => transparentComparison = transparentOrder.Compare;

    public void Build(Camera camera, DrawList list)
    {
        list.Clear();
        list.Camera = camera;
        float farClip = QualitySettings.MaxDrawDistance > 0f ? Math.Min(camera.FarClip, QualitySettings.MaxDrawDistance) : camera.FarClip;
        list.FarClip = farClip;
        var frustum = Frustum.Of(camera, farClip);
        list.Frustum = frustum;
        PlanShadows(camera, list, farClip);
        SelectLights(camera.Transform.Position, list);

        var renderers = RenderRegistry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh is null || mesh.TriangleCount == 0) continue;
            var material = renderer.SharedMaterial;
            bool transparent = material is not null && material.Transparent;
            var bounds = renderer.WorldBounds;
            // Layers the camera leaves out still cast: the player's own body is hidden from its eyes, not its shadow.
            if (!transparent && renderer.CastShadows) AddCaster(list, mesh, material, bounds.Center, bounds.Extents.Length(), renderer.Transform.LocalToWorldMatrix);
            if (!camera.DrawsLayer(renderer.SceneObject.Layer) || !frustum.Touches(bounds)) continue;
            if (transparent) list.Transparent.Add(renderer);
            else list.Opaque.Add(mesh, material, renderer.Transform.LocalToWorldMatrix, renderer.ReceiveShadows);
        }

        var instanced = RenderRegistry.MeshInstances;
        for (int i = 0; i < instanced.Count; i++)
        {
            var set = instanced[i];
            if (set.Mesh is null || set.Count == 0 || !camera.DrawsLayer(set.SceneObject.Layer) || !frustum.Touches(set.Bounds)) continue;
            list.Opaque.AddRange(set.Mesh, set.Material, set.Transforms);
            if (set.CastShadows) AddCasters(list, set);
        }

        if (list.Transparent.Count > 1)
        {
            transparentOrder.Eye = camera.Transform.Position;
            list.Transparent.Sort(transparentComparison);
        }
    }

    /// <summary>Lights whose reach comes within this many metres of the eye may light what it sees.</summary>
    public const float LightReachMargin = 150f;

    private static void SelectLights(Vector3 eye, DrawList list)
    {
        int limit = QualitySettings.PixelLightCount;
        if (limit == 0) return;
        var lights = RenderRegistry.PointLights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            float distance = Vector3.Distance(light.Transform.Position, eye);
            if (light.Intensity <= 0f || distance > light.Range + LightReachMargin) continue;
            list.OfferLight(light, distance, limit);
        }
    }

    private static void PlanShadows(Camera camera, DrawList list, float farClip)
    {
        var settings = QualitySettings.Shadows;
        list.Shadows = settings;
        var lights = RenderRegistry.DirectionalLights;
        var sun = FindShadowCaster();
        list.Sun = sun ?? (lights.Count > 0 ? lights[0] : null);
        if (sun is null || !settings.Enabled || camera.Orthographic || camera.TargetTexture is not null || !camera.ClearBackground) return;
        var limited = settings with { Distance = Math.Min(settings.Distance, farClip) };
        list.CascadeCount = ShadowCascadePlanner.Plan(ShadowView.Of(camera), sun.Transform.Forward, limited, list.CascadeStorage);
    }

    /// <summary>The first enabled sun that casts shadows and is bright enough for them to show.</summary>
    private static DirectionalLight? FindShadowCaster()
    {
        var lights = RenderRegistry.DirectionalLights;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].CastShadows && lights[i].Intensity > 0.02f) return lights[i];
        return null;
    }

    /// <summary>The caster joins every cascade whose light volume the sphere round it reaches.</summary>
    private static void AddCaster(DrawList list, Mesh mesh, Material? material, Vector3 center, float reach, in Matrix4x4 transform)
    {
        var cascades = list.Cascades;
        for (int c = 0; c < cascades.Length; c++)
        {
            ref readonly var cascade = ref cascades[c];
            var local = Vector3.Transform(center, cascade.View);
            float side = cascade.Radius + reach;
            if (MathF.Abs(local.X) > side || MathF.Abs(local.Y) > side || local.Z < -reach || local.Z > cascade.DepthRange + reach) continue;
            list.CastersOf(c).Add(mesh, material, transform);
        }
    }

    /// <summary>Each copy of a set joins the cascades whose light volume it reaches.</summary>
    private static void AddCasters(DrawList list, MeshInstances set)
    {
        var mesh = set.Mesh!;
        float meshReach = mesh.Bounds.Center.Length() + mesh.Bounds.Extents.Length();
        var transforms = set.Transforms;
        for (int i = 0; i < transforms.Length; i++)
        {
            ref readonly var transform = ref transforms[i];
            float scale = new Vector3(transform.M11, transform.M12, transform.M13).Length();
            AddCaster(list, mesh, set.Material, transform.Translation, meshReach * scale, transform);
        }
    }

    private sealed class TransparentOrder : IComparer<MeshRenderer>
    {
        public Vector3 Eye;

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(b!.Transform.Position, Eye).CompareTo(Vector3.DistanceSquared(a!.Transform.Position, Eye));
    }
}
