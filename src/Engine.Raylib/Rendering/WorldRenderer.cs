using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Time;
using Raylib_cs;
using EngineCamera = Coastborne.Engine.Rendering.Camera;
using EngineColor = Coastborne.Engine.Rendering.Color;
using EngineMaterial = Coastborne.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// Draws the render registry with the lit, fogged world shader: per camera, opaque meshes first, then transparent ones
/// back to front, then lines. Our world is left-handed (+Z forward) and OpenGL's is right-handed, so everything is
/// drawn through a Z mirror. The picture is the same, so our front faces still wind clockwise on screen and the
/// world pass culls OpenGL's "front" (counter-clockwise) faces instead of its back ones.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float DefaultWaveAmplitude = 0.35f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly GpuMeshCache meshes = new();
    private readonly PostEffectPass postEffects = new();
    private readonly EffectsRenderer effects = new();
    private readonly Shader shader;
    private Raylib_cs.Material drawMaterial;
    private readonly Locations locations;
    private readonly List<MeshRenderer> transparent = new();
    private readonly TransparentOrder transparentOrder = new();
    private readonly Vector3[] pointPositions = new Vector3[Shaders.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[Shaders.MaxPointLights];
    private readonly float[] pointRanges = new float[Shaders.MaxPointLights];
    private readonly Plane[] frustum = new Plane[6];

    public WorldRenderer()
    {
        shader = RL.LoadShaderFromMemory(Shaders.WorldVertex, Shaders.WorldFragment);
        locations = new Locations(shader);
        drawMaterial = RL.LoadMaterialDefault();
        drawMaterial.Shader = shader;
    }

    /// <summary>Triangles and draw calls of the last frame, for the frame-cost figures.</summary>
    public int LastDrawCalls { get; private set; }

    public int LastTriangles { get; private set; }

    public void Draw()
    {
        LastDrawCalls = 0;
        LastTriangles = 0;
        var cameras = RenderRegistry.Cameras;
        if (cameras.Count == 0)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        DrawTextureCameras(cameras);
        bool offscreen = PostEffectPass.IsNeeded(cameras);
        if (offscreen) postEffects.Begin();
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not null) continue;
            camera.NotifyBeforeRender();
            DrawCamera(camera);
            camera.NotifyAfterRender();
        }
        if (offscreen) postEffects.End(cameras);
        meshes.EndFrame();
    }

    /// <summary>Cameras with a target texture draw into it first, so the interface can show it this frame.</summary>
    private void DrawTextureCameras(IReadOnlyList<EngineCamera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { } texture || !camera.IsActiveAndEnabled) continue;
            RL.BeginTextureMode(RenderTargets.Get(texture));
            camera.NotifyBeforeRender();
            DrawCamera(camera);
            camera.NotifyAfterRender();
            RL.EndTextureMode();
        }
    }

    private void DrawCamera(EngineCamera camera)
    {
        var transform = camera.Transform;
        Vector3 eye = transform.Position;
        if (camera.ClearBackground) RL.ClearBackground(ToRaylib(camera.ClearColor));
        else Rlgl.ClearScreenBuffers();

        var view = new Camera3D
        {
            Position = Mirrored(eye),
            Target = Mirrored(eye + transform.Forward),
            Up = Mirrored(transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        float farClip = QualitySettings.MaxDrawDistance > 0f ? Math.Min(camera.FarClip, QualitySettings.MaxDrawDistance) : camera.FarClip;
        Rlgl.SetClipPlanes(camera.NearClip, farClip);
        BuildFrustum(camera, farClip);
        RL.BeginMode3D(view);
        Rlgl.SetCullFace(CullFront);
        SetFrameUniforms(camera, eye);

        transparent.Clear();
        var renderers = RenderRegistry.MeshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!IsVisible(camera, renderer)) continue;
            var material = renderer.SharedMaterial;
            if (material is not null && material.Transparent) transparent.Add(renderer);
            else DrawRenderer(renderer, material);
        }
        if (transparent.Count > 0)
        {
            transparentOrder.Eye = eye;
            transparent.Sort(transparentOrder);
            Rlgl.DisableDepthMask();
            for (int i = 0; i < transparent.Count; i++) DrawRenderer(transparent[i], transparent[i].SharedMaterial);
            Rlgl.EnableDepthMask();
        }
        DrawLines(camera);
        effects.Draw(view, camera);
        Rlgl.SetCullFace(CullBack);
        RL.EndMode3D();
    }

    private bool IsVisible(EngineCamera camera, MeshRenderer renderer)
    {
        if (renderer.Mesh is null || !camera.DrawsLayer(renderer.SceneObject.Layer)) return false;
        var bounds = renderer.WorldBounds;
        float radius = bounds.Extents.Length();
        for (int i = 0; i < frustum.Length; i++)
            if (Plane.DotCoordinate(frustum[i], bounds.Center) < -radius) return false;
        return true;
    }

    private void DrawRenderer(MeshRenderer renderer, EngineMaterial? material)
    {
        if (!meshes.TryGet(renderer.Mesh!, out var gpu)) return;
        bool water = material is not null && string.Equals(material.ShaderName, EngineMaterial.WaterShader, StringComparison.Ordinal);
        float wave = water ? (material!.HasFloat(EngineMaterial.WaveAmplitudeParameter) ? material.GetFloat(EngineMaterial.WaveAmplitudeParameter) : DefaultWaveAmplitude) : 0f;
        RL.SetShaderValue(shader, locations.WaveAmplitude, wave, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, locations.Specular, water ? 0.6f : 0f, ShaderUniformDataType.Float);
        bool unlit = material is not null && string.Equals(material.ShaderName, EngineMaterial.UnlitShader, StringComparison.Ordinal);
        RL.SetShaderValue(shader, locations.Unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
        unsafe
        {
            drawMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(material?.Color ?? EngineColor.White);
        }
        // System.Numerics matrices are row-vector; raylib's are column-vector, hence the transpose.
        RL.DrawMesh(gpu, drawMaterial, Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix * Mirror));
        LastDrawCalls++;
        LastTriangles += gpu.TriangleCount;
    }

    private static void DrawLines(EngineCamera camera)
    {
        var lines = RenderRegistry.LineRenderers;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!camera.DrawsLayer(line.SceneObject.Layer) || line.Points.Count < 2) continue;
            var color = ToRaylib(line.Color);
            int segments = line.Loop ? line.Points.Count : line.Points.Count - 1;
            for (int s = 0; s < segments; s++)
                RL.DrawLine3D(Mirrored(line.GetWorldPoint(s)), Mirrored(line.GetWorldPoint((s + 1) % line.Points.Count)), color);
        }
    }

    private void SetFrameUniforms(EngineCamera camera, Vector3 eye)
    {
        RL.SetShaderValue(shader, locations.ViewPosition, Mirrored(eye), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, locations.Time, (float)GameTime.UnscaledTime, ShaderUniformDataType.Float);

        var sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        var sunColor = new Vector3(1f, 0.97f, 0.9f);
        var ambient = new Vector3(0.35f, 0.38f, 0.42f);
        if (RenderRegistry.DirectionalLights.Count > 0)
        {
            var sun = RenderRegistry.DirectionalLights[0];
            sunDirection = sun.Transform.Forward;
            sunColor = ToVector3(sun.Color) * sun.Intensity;
            ambient = ToVector3(sun.AmbientColor);
        }
        RL.SetShaderValue(shader, locations.SunDirection, Mirrored(sunDirection), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, locations.SunColor, sunColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, locations.Ambient, ambient, ShaderUniformDataType.Vec3);

        var fogColor = camera.FogEnabled ? camera.FogColor.ToVector4() : Vector4.Zero;
        RL.SetShaderValue(shader, locations.FogColor, fogColor, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(shader, locations.FogStart, camera.FogStart, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, locations.FogEnd, camera.FogEnabled ? camera.FogEnd : 0f, ShaderUniformDataType.Float);
        SetPointLights(eye);
    }

    /// <summary>The shader takes a few point lights: the nearest ones that reach the camera's surroundings.</summary>
    private void SetPointLights(Vector3 eye)
    {
        int count = 0;
        var lights = RenderRegistry.PointLights;
        for (int i = 0; i < lights.Count && count < Shaders.MaxPointLights; i++)
        {
            var light = lights[i];
            var position = light.Transform.Position;
            if (Vector3.DistanceSquared(position, eye) > (light.Range + 150f) * (light.Range + 150f)) continue;
            pointPositions[count] = Mirrored(position);
            pointColors[count] = ToVector3(light.Color) * light.Intensity;
            pointRanges[count] = light.Range;
            count++;
        }
        RL.SetShaderValue(shader, locations.PointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        RL.SetShaderValueV(shader, locations.PointPositions, pointPositions, ShaderUniformDataType.Vec3, count);
        RL.SetShaderValueV(shader, locations.PointColors, pointColors, ShaderUniformDataType.Vec3, count);
        RL.SetShaderValueV(shader, locations.PointRanges, pointRanges, ShaderUniformDataType.Float, count);
    }

    /// <summary>Frustum planes in our (unmirrored) world, from a left-handed view-projection with depth 0..1.</summary>
    private void BuildFrustum(EngineCamera camera, float farClip)
    {
        var transform = camera.Transform;
        var view = Matrix4x4.CreateLookAtLeftHanded(transform.Position, transform.Position + transform.Forward, transform.Up);
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(camera.OrthographicSize * 2f * camera.Aspect, camera.OrthographicSize * 2f, camera.NearClip, farClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, farClip);
        var m = view * projection;
        frustum[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        frustum[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        frustum[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        frustum[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        frustum[4] = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        frustum[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    internal static Vector3 Mirrored(Vector3 value) => new(value.X, value.Y, -value.Z);

    private static Vector3 ToVector3(EngineColor color) => new(color.R, color.G, color.B);

    internal static Raylib_cs.Color ToRaylib(EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    public void Dispose()
    {
        meshes.Dispose();
        postEffects.Dispose();
        RenderTargets.Dispose();
        RL.UnloadShader(shader);
    }

    private sealed class TransparentOrder : IComparer<MeshRenderer>
    {
        public Vector3 Eye;

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(b!.Transform.Position, Eye).CompareTo(Vector3.DistanceSquared(a!.Transform.Position, Eye));
    }

    private sealed class Locations
    {
        public Locations(Shader shader)
        {
            ViewPosition = RL.GetShaderLocation(shader, "viewPos");
            Time = RL.GetShaderLocation(shader, "time");
            WaveAmplitude = RL.GetShaderLocation(shader, "waveAmplitude");
            Specular = RL.GetShaderLocation(shader, "specularStrength");
            Unlit = RL.GetShaderLocation(shader, "unlit");
            SunDirection = RL.GetShaderLocation(shader, "sunDirection");
            SunColor = RL.GetShaderLocation(shader, "sunColor");
            Ambient = RL.GetShaderLocation(shader, "ambientColor");
            FogColor = RL.GetShaderLocation(shader, "fogColor");
            FogStart = RL.GetShaderLocation(shader, "fogStart");
            FogEnd = RL.GetShaderLocation(shader, "fogEnd");
            PointCount = RL.GetShaderLocation(shader, "pointLightCount");
            PointPositions = RL.GetShaderLocation(shader, "pointLightPosition");
            PointColors = RL.GetShaderLocation(shader, "pointLightColor");
            PointRanges = RL.GetShaderLocation(shader, "pointLightRange");
        }

        public int ViewPosition { get; }
        public int Time { get; }
        public int WaveAmplitude { get; }
        public int Specular { get; }
        public int Unlit { get; }
        public int SunDirection { get; }
        public int SunColor { get; }
        public int Ambient { get; }
        public int FogColor { get; }
        public int FogStart { get; }
        public int FogEnd { get; }
        public int PointCount { get; }
        public int PointPositions { get; }
        public int PointColors { get; }
        public int PointRanges { get; }
    }
}
