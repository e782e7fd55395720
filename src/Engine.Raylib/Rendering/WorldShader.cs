/*
 * Feeds one instanced shader with the uniforms that light and colour the world, and owns the
 * material that draws with it. For each camera the renderer calls SetFrame, SetShadows and
 * SetLights, then SetSurface before each draw. Uniforms and material maps keep their values
 * between calls, so each setter also writes the "off" value of what it controls. World pictures
 * are loaded on first use and kept by path until Dispose.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Coastborne.Engine.Rendering.Camera;
using EngineMaterial = Coastborne.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>The instanced world shader and its uniforms: set once per camera (light, fog, shadows) and per batch (surface kind).</summary>
internal sealed class WorldShader : IDisposable
{
    private const float DefaultWaveAmplitude = 0.35f;

    /// <summary>Below this "_DissolvePower" a surface is whole; the shader skips the dissolve. Objects fading in or out set it like the screen's dissolve.</summary>
    private const float Whole = -0.5f;

    private readonly Shader shader;
    /// <summary>
    /// Scratch arrays, refilled for each camera and sized to what the shader can take. Entries past
    /// the current count are left over from earlier calls and are not uploaded.
    /// </summary>
    private readonly Vector3[] pointPositions = new Vector3[Shaders.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[Shaders.MaxPointLights];
    private readonly float[] pointRanges = new float[Shaders.MaxPointLights];
    private readonly Vector4[] pointSpots = new Vector4[Shaders.MaxPointLights];
    private readonly Matrix4x4[] shadowMatrices = new Matrix4x4[Shaders.MaxCascades];
    private readonly Vector4[] shadowRects = new Vector4[Shaders.MaxCascades];
    private readonly Vector4[] shadowParams = new Vector4[Shaders.MaxCascades];
    /// <summary>
    /// Uniform locations by name, looked up once. A name the shader lacks gives -1, which is kept
    /// too and which raylib ignores when setting a value.
    /// </summary>
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private readonly int[] shadowMatrixLocations = new int[Shaders.MaxCascades];
    /// <summary>
    /// Pictures by path. A null entry records a failed load, so the file is not tried or warned
    /// about again.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>Pictures loaded so far, for the developer's figures.</summary>
    internal int LoadedTextures => textures.Count;
    /// <summary>
    /// The default material's own texture, put back for surfaces without a picture so they do not
    /// keep the previous batch's one.
    /// </summary>
    private readonly Texture2D plainAlbedo;
    private Raylib_cs.Material material;

    private readonly RenderTargets targets;

    public WorldShader(RenderTargets targets)
    {
        this.targets = targets;
        shader = RL.LoadShaderFromMemory(Shaders.WorldVertex, Shaders.WorldFragment);
        unsafe
        {
            // Raylib's instanced drawing takes the per-instance matrix from the model matrix slot,
            // so the attribute's location has to be stored there.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        material = RL.LoadMaterialDefault();
        material.Shader = shader;
        unsafe
        {
            plainAlbedo = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        }
        // Array elements are looked up by indexed name because the matrices are uploaded one at a
        // time.
        for (int i = 0; i < shadowMatrixLocations.Length; i++) shadowMatrixLocations[i] = RL.GetShaderLocation(shader, $"shadowMatrix[{i}]");
    }

    /// <summary>
    /// Returns a copy of the struct, but its maps sit behind a pointer, so what SetSurface and
    /// SetShadows write shows through copies taken earlier too.
    /// </summary>
    public Raylib_cs.Material Material => material;

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out int location))
        {
            location = RL.GetShaderLocation(shader, name);
            locations[name] = location;
        }
        return location;
    }

    private void Set(string name, float value) => RL.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Float);

    private void Set(string name, int value) => RL.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Int);

    private void Set(string name, Vector3 value) => RL.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Vec3);

    private void Set(string name, Vector4 value) => RL.SetShaderValue(shader, Location(name), value, ShaderUniformDataType.Vec4);

    public void SetFrame(EngineCamera camera, DirectionalLight? sun, SkyDome? sky, float waterLevel, float time)
    {
        var eye = camera.Transform.Position;
        Set("viewPos", WorldRenderer.Mirrored(eye));
        Set("time", time);
        // Light used when the scene has no sun: slightly warm, from above at a slant. A sun
        // replaces all three values; its intensity scales the direct colour but not the ambient
        // one.
        var sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        var sunColor = new Vector3(1f, 0.97f, 0.9f);
        var ambient = new Vector3(0.35f, 0.38f, 0.42f);
        if (sun is not null)
        {
            sunDirection = sun.Transform.Forward;
            sunColor = WorldRenderer.ToVector3(sun.Color) * sun.Intensity;
            ambient = WorldRenderer.ToVector3(sun.AmbientColor);
        }
        Set("sunDirection", WorldRenderer.Mirrored(sunDirection));
        Set("sunColor", sunColor);
        Set("ambientColor", ambient);
        // Without a sky, the camera's clear colour stands in for the zenith and its fog colour for
        // the horizon.
        Set("skyZenith", WorldRenderer.ToVector3(sky?.ZenithColor ?? camera.ClearColor));
        Set("skyHorizon", WorldRenderer.ToVector3(sky?.HorizonColor ?? camera.FogColor));
        Set("waterLevel", waterLevel);

        // Disabled fog is sent as a zero colour, a zero end and a zero height-fog flag, since the
        // last camera's values would otherwise remain.
        Set("fogColor", camera.FogEnabled ? camera.FogColor.ToVector4() : Vector4.Zero);
        Set("fogStart", camera.FogStart);
        Set("fogEnd", camera.FogEnabled ? camera.FogEnd : 0f);
        Set("fogMode", (int)camera.FogMode);
        Set("fogDensity", camera.FogDensity);
        Set("heightFog", new Vector3(camera.FogHeight, camera.FogHeightDensity, camera.FogEnabled && camera.HeightFog ? 1f : 0f));
    }

    /// <summary>The draw list's point and spot lights, nearest first up to the lighting quality's count.</summary>
    public void SetLights(DrawList list)
    {
        var lights = list.Lights;
        // Lights past the shader's maximum are dropped from the end, so the list's order decides
        // which ones stay.
        int count = Math.Min(lights.Length, Shaders.MaxPointLights);
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            pointPositions[i] = WorldRenderer.Mirrored(light.Transform.Position);
            pointColors[i] = WorldRenderer.ToVector3(light.Color) * light.Intensity;
            pointRanges[i] = light.Range;
            // A spot carries its direction and the cosine of half its angle: 60 degrees gives cos
            // 30, about 0.866. Point lights get -2, which no cosine can reach, so they cannot be
            // taken for a cone.
            pointSpots[i] = light is SpotLight spot
                ? new Vector4(WorldRenderer.Mirrored(spot.Transform.Forward), MathF.Cos(spot.SpotAngle * 0.5f * MathF.PI / 180f))
                : new Vector4(0f, 0f, 0f, -2f);
        }
        Set("pointLightCount", count);
        if (count == 0) return;
        RL.SetShaderValueV(shader, Location("pointLightPosition"), pointPositions, ShaderUniformDataType.Vec3, count);
        RL.SetShaderValueV(shader, Location("pointLightColor"), pointColors, ShaderUniformDataType.Vec3, count);
        RL.SetShaderValueV(shader, Location("pointLightRange"), pointRanges, ShaderUniformDataType.Float, count);
        RL.SetShaderValueV(shader, Location("pointLightSpot"), pointSpots, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>The cascades' matrices and tiles, and the shadow map bound to the second texture unit; none when the map is null.</summary>
    public void SetShadows(DrawList list, ShadowMapPass? map)
    {
        // No map means no cascades, whatever the list holds; texture cameras are drawn this way.
        int count = map is null ? 0 : list.CascadeCount;
        Set("shadowCount", count);
        unsafe
        {
            // The metalness slot carries the shadow map. It is cleared when there is none, because
            // the material is shared by all cameras.
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = map is null ? default : map.Texture;
        }
        if (count == 0) return;
        var cascades = list.Cascades;
        for (int i = 0; i < count; i++)
        {
            shadowMatrices[i] = InstanceUpload.ToRaylib(cascades[i].ViewProjection);
            // The tile depends on the cascade count as well as the index. In the parameters below,
            // a depth range of 200 gives 0.5 / 200 = 0.0025.
            shadowRects[i] = ShadowMapPass.TileRect(i, count);
            // Split distance, texel size in metres, depth per metre.
            shadowParams[i] = new Vector4(cascades[i].Far, cascades[i].TexelSize, 0.5f / cascades[i].DepthRange, 0f);
        }
        for (int i = 0; i < count; i++)
            RL.SetShaderValueMatrix(shader, shadowMatrixLocations[i], shadowMatrices[i]);
        RL.SetShaderValueV(shader, Location("shadowRect"), shadowRects, ShaderUniformDataType.Vec4, count);
        RL.SetShaderValueV(shader, Location("shadowParams"), shadowParams, ShaderUniformDataType.Vec4, count);
        // The last cascade's far distance ends the shadows, so the cascades must run from near to
        // far.
        Set("shadowDistance", cascades[count - 1].Far);
        Set("shadowSoft", list.Shadows.Mode == ShadowMode.All ? 1 : 0);
        RL.SetShaderValue(shader, Location("shadowTexel"), new Vector2(1f / map!.Width, 1f / map.Height), ShaderUniformDataType.Vec2);
    }

    /// <summary>Per batch: its colour, its kind of surface and the parameters that kind reads.</summary>
    public void SetSurface(EngineMaterial? surface, bool receiveShadows)
    {
        // A null surface is drawn with the default shader, in white, untextured and whole.
        string shaderName = surface?.ShaderName ?? EngineMaterial.DefaultShader;
        bool water = string.Equals(shaderName, EngineMaterial.WaterShader, StringComparison.Ordinal);
        bool unlit = string.Equals(shaderName, EngineMaterial.UnlitShader, StringComparison.Ordinal);
        float wave = water ? (surface!.HasFloat(EngineMaterial.WaveAmplitudeParameter) ? surface.GetFloat(EngineMaterial.WaveAmplitudeParameter) : DefaultWaveAmplitude) : 0f;
        Set("waveAmplitude", wave);
        Set("specularStrength", water ? 0.6f : 0f);
        // Any shader name other than water or unlit is drawn as lit.
        Set("surface", water ? Shaders.SurfaceWater : unlit ? Shaders.SurfaceUnlit : Shaders.SurfaceLit);
        Set("reflections", water && surface!.GetFloat(EngineMaterial.EnableReflectionsParameter) > 0.5f ? 1 : 0);
        // Without a dissolve value it sends -1.5, clearly below the threshold of -0.5, so the
        // surface stays whole.
        Set("dissolvePower", surface is not null && surface.HasFloat(PostEffectShaders.DissolvePowerParameter) ? surface.GetFloat(PostEffectShaders.DissolvePowerParameter) : Whole - 1f);
        Set("receiveShadows", receiveShadows ? 1 : 0);
        var texture = TextureOf(surface?.TexturePath);
        // A camera's picture lies upside down to file pictures: row 0 is its bottom.
        bool picture = false;
        // A camera's picture wins over the file picture, but only once its target exists; until
        // then the file picture or the plain one is used.
        if (surface?.RenderTexture is { } source && targets.TryGet(source, out var target))
        {
            texture = target.Texture;
            picture = true;
        }
        Set("textured", texture is null ? 0 : 1);
        Set("flipTexture", picture ? 1 : 0);
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = WorldRenderer.ToRaylib(surface?.Color ?? Coastborne.Engine.Rendering.Color.White);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? plainAlbedo;
        }
    }

    /// <summary>The material's picture, loaded on first use; none for no path or a file that does not load.</summary>
    internal Texture2D? TextureOf(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (textures.TryGetValue(path, out var known)) return known;
        Texture2D? loaded = null;
        if (File.Exists(path))
        {
            var texture = RL.LoadTexture(path);
            // Raylib reports a failed load as texture id 0.
            if (texture.Id != 0) loaded = texture;
        }
        if (loaded is null) Coastborne.Engine.Services.Log.Warning($"World texture \"{path}\" could not be loaded; the surface is drawn plain");
        // Stored even when null, so the warning above comes once per path.
        textures[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        // Only pictures loaded from files are in here; cameras' pictures belong to the render
        // targets and are not unloaded.
        foreach (var texture in textures.Values)
        {
            if (texture is { } loaded) RL.UnloadTexture(loaded);
        }
        textures.Clear();
        RL.UnloadShader(shader);
    }
}
