using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Raylib_cs;
using EngineCamera = Coastborne.Engine.Rendering.Camera;
using EngineColor = Coastborne.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// Draws the render registry: per camera its draw list (see <see cref="DrawListBuilder"/>), the sun's shadow
/// map first, then the sky, the opaque batches instanced, the transparent meshes back to front, then lines and
/// effects. Our world is left-handed (+Z forward) and OpenGL's is right-handed, so everything is drawn through
/// a Z mirror. The picture is the same, so our front faces still wind clockwise on screen and the world pass
/// culls OpenGL's "front" (counter-clockwise) faces instead of its back ones.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>No water in view: the shallow-water tint stays off.</summary>
    private const float NoWaterLevel = -100_000f;

    private readonly GpuMeshCache meshes = new();
    private readonly PostEffectPass postEffects = new();
    private readonly EffectsRenderer effects;
    private readonly InstanceUpload upload = new();
    private readonly WorldShader world;
    private readonly ShadowMapPass shadowMap;
    private readonly SkyPass sky = new();
    private readonly DrawListBuilder builder = new();
    private readonly List<DrawList> lists = new();
    private readonly DrawList textureList = new();
    private readonly RenderTargets targets;
    private (ShadowSettings Settings, int Cascades)? loggedShadows;

    public WorldRenderer(RenderTargets targets)
    {
        this.targets = targets;
        world = new WorldShader(targets);
        effects = new EffectsRenderer(world);
        shadowMap = new ShadowMapPass(upload, world);
    }

    /// <summary>Meshes uploaded and world pictures loaded so far, for the developer's figures.</summary>
    public int UploadedMeshes => meshes.Uploads;

    public int LoadedTextures => world.LoadedTextures;

    /// <summary>Triangles and draw calls of the last frame, for the frame-cost figures.</summary>
    public int LastDrawCalls { get; private set; }

    public int LastTriangles { get; private set; }

    /// <summary>Draw calls of the last frame's shadow pass (part of <see cref="LastDrawCalls"/>).</summary>
    public int LastShadowDrawCalls { get; private set; }

    public void Draw()
    {
        int drawCalls = 0;
        int triangles = 0;
        var cameras = RenderRegistry.Cameras;
        if (cameras.Count == 0)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            LastDrawCalls = 0;
            LastTriangles = 0;
            LastShadowDrawCalls = 0;
            return;
        }

        DrawTextureCameras(cameras, ref drawCalls, ref triangles);

        // Lists first: cameras set their fog and distances as they are about to draw, and the shadow map
        // must be drawn before the frame's off-screen target is bound.
        int listed = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null) continue;
            camera.NotifyBeforeRender();
            if (lists.Count == listed) lists.Add(new DrawList());
            builder.Build(camera, lists[listed++]);
        }
        if (listed > 0) LogShadowChange(lists[0]);
        ShadowMapPass? shadows = null;
        int beforeShadows = drawCalls;
        for (int i = 0; i < listed && shadows is null; i++)
            if (shadowMap.Render(lists[i], meshes, ref drawCalls, ref triangles)) shadows = shadowMap;
        LastShadowDrawCalls = drawCalls - beforeShadows;

        bool offscreen = PostEffectPass.IsNeeded(cameras);
        if (offscreen) postEffects.Begin();
        for (int i = 0; i < listed; i++)
        {
            var list = lists[i];
            DrawCamera(list, list.CascadeCount > 0 ? shadows : null, ref drawCalls, ref triangles);
            list.Camera!.NotifyAfterRender();
        }
        if (offscreen) postEffects.End(cameras);
        meshes.EndFrame();
        LastDrawCalls = drawCalls;
        LastTriangles = triangles;
    }

    /// <summary>A changed shadow setting or sun reaches the log with the frame that first draws it.</summary>
    private void LogShadowChange(DrawList list)
    {
        var drawn = (list.Shadows, list.CascadeCount);
        if (drawn == loggedShadows) return;
        loggedShadows = drawn;
        string setting = list.Shadows.Enabled ? $"{list.Shadows.Mode} to {list.Shadows.Distance:0} m, {list.Shadows.Resolution} px" : "off";
        Log.Info($"Sun shadows from frame {GameTime.FrameCount}: {setting}, {list.CascadeCount} cascades drawn");
    }

    /// <summary>Cameras that draw into a texture go first, so the screen's cameras and the UI can show this frame's picture.</summary>
    private void DrawTextureCameras(IReadOnlyList<EngineCamera> cameras, ref int drawCalls, ref int triangles)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { } texture) continue;
            camera.NotifyBeforeRender();
            builder.Build(camera, textureList);
            RL.BeginTextureMode(targets.Get(texture));
            DrawCamera(textureList, null, ref drawCalls, ref triangles);
            RL.EndTextureMode();
            camera.NotifyAfterRender();
        }
    }

    private void DrawCamera(DrawList list, ShadowMapPass? shadows, ref int drawCalls, ref int triangles)
    {
        var camera = list.Camera!;
        var transform = camera.Transform;
        Vector3 eye = transform.Position;
        var skyDome = RenderRegistry.Sky;
        bool paintSky = camera.ClearBackground && camera.DrawsSky && skyDome is not null && !camera.Orthographic;
        if (camera.ClearBackground) RL.ClearBackground(ToRaylib(camera.ClearColor));
        else ClearDepthOnly();

        var view = new Camera3D
        {
            Position = Mirrored(eye),
            Target = Mirrored(eye + transform.Forward),
            Up = Mirrored(transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.NearClip, list.FarClip);
        RL.BeginMode3D(view);
        if (paintSky) sky.Draw(skyDome!, Mirrored(eye), camera.NearClip, list.FarClip);
        Rlgl.SetCullFace(CullFront);
        world.SetFrame(camera, list.Sun, skyDome, WaterLevel(list), (float)GameTime.UnscaledTime);
        world.SetShadows(list, shadows);
        world.SetLights(list);

        var opaque = list.Opaque;
        for (int i = 0; i < opaque.Count; i++)
        {
            var batch = opaque[i];
            if (!meshes.TryGet(batch.Mesh, out var gpu)) continue;
            world.SetSurface(batch.Material, batch.ReceiveShadows);
            upload.Draw(gpu, world.Material, batch.Transforms);
            drawCalls++;
            triangles += batch.Triangles;
        }
        var transparent = list.Transparent;
        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            for (int i = 0; i < transparent.Count; i++)
            {
                var renderer = transparent[i];
                if (!meshes.TryGet(renderer.Mesh!, out var gpu)) continue;
                world.SetSurface(renderer.SharedMaterial, renderer.ReceiveShadows);
                var matrix = renderer.Transform.LocalToWorldMatrix;
                upload.Draw(gpu, world.Material, new ReadOnlySpan<Matrix4x4>(in matrix));
                drawCalls++;
                triangles += gpu.TriangleCount;
            }
            Rlgl.EnableDepthMask();
        }
        DrawLines(camera);
        effects.Draw(view, camera);
        Rlgl.SetCullFace(CullBack);
        RL.EndMode3D();
        DrawWorldTexts(camera, view);
    }

    /// <summary>Texts standing in the world, drawn flat over the picture at their projected place and distance-scaled size.</summary>
    private static void DrawWorldTexts(EngineCamera camera, Camera3D view)
    {
        var texts = RenderRegistry.WorldTexts;
        if (texts.Count == 0 || camera.Orthographic) return;
        var transform = camera.Transform;
        float pixelsPerUnit = RL.GetScreenHeight() / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (!camera.DrawsLayer(text.SceneObject.Layer) || text.Text.Length == 0) continue;
            var position = text.Transform.Position;
            float depth = Vector3.Dot(position - transform.Position, transform.Forward);
            if (depth <= camera.NearClip || Vector3.DistanceSquared(position, transform.Position) > text.MaxDistance * text.MaxDistance) continue;
            int fontSize = Math.Max(8, (int)(text.Size / depth * pixelsPerUnit));
            var screen = RL.GetWorldToScreen(Mirrored(position), view);
            int width = RL.MeasureText(text.Text, fontSize);
            RL.DrawText(text.Text, (int)screen.X - width / 2, (int)screen.Y - fontSize / 2, fontSize, ToRaylib(text.Color));
        }
    }

    /// <summary>A camera drawn over another (the hands over the world) keeps the picture: the colour mask holds it while depth is cleared.</summary>
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>The height of the highest water surface in view, for the shallow band on the ground below it.</summary>
    private static float WaterLevel(DrawList list)
    {
        float level = NoWaterLevel;
        var transparent = list.Transparent;
        for (int i = 0; i < transparent.Count; i++)
        {
            var material = transparent[i].SharedMaterial;
            if (material is not null && string.Equals(material.ShaderName, Engine.Rendering.Material.WaterShader, StringComparison.Ordinal))
                level = MathF.Max(level, transparent[i].Transform.Position.Y);
        }
        return level;
    }

    private static void DrawLines(EngineCamera camera)
    {
        var lines = RenderRegistry.LineRenderers;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!camera.DrawsLayer(line.SceneObject.Layer) || line.Points.Count < 2) continue;
            int segments = line.Loop ? line.Points.Count : line.Points.Count - 1;
            for (int s = 0; s < segments; s++)
            {
                var color = ToRaylib(line.ColorAt(segments > 1 ? s / (float)(segments - 1) : 0f));
                var from = Mirrored(line.GetWorldPoint(s));
                var to = Mirrored(line.GetWorldPoint((s + 1) % line.Points.Count));
                if (line.DrawsWidth && line.Width > 0f) RL.DrawCylinderEx(from, to, line.Width * 0.5f, line.Width * 0.5f, 8, color);
                else RL.DrawLine3D(from, to, color);
            }
        }
    }

    internal static Vector3 Mirrored(Vector3 value) => new(value.X, value.Y, -value.Z);

    internal static Vector3 ToVector3(EngineColor color) => new(color.R, color.G, color.B);

    internal static Raylib_cs.Color ToRaylib(EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    public void Dispose()
    {
        meshes.Dispose();
        postEffects.Dispose();
        shadowMap.Dispose();
        sky.Dispose();
        world.Dispose();
    }
}
