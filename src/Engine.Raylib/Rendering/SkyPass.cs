/*
 * Paints a camera's sky by drawing one unit sphere, scaled and moved to surround the eye, with a
 * shader that takes its colours, sun, moon and stars from uniforms. The constructor loads the
 * shader and looks up the uniform locations once, so it needs a live graphics context. Draw
 * refills the uniforms from the sky dome and then draws the sphere; the world is drawn afterwards,
 * over the result.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>Paints the sky dome around the eye before the world: no depth written, so everything draws over it.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader;
    private readonly Raylib_cs.Mesh sphere;
    private Raylib_cs.Material material;
    private readonly int zenith, horizon, sunToward, sunColor, moonToward, moonColor, discRadius, stars;

    public SkyPass()
    {
        shader = RL.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        sphere = RL.GenMeshSphere(1f, 24, 32);
        material = RL.LoadMaterialDefault();
        material.Shader = shader;
        zenith = RL.GetShaderLocation(shader, "skyZenith");
        horizon = RL.GetShaderLocation(shader, "skyHorizon");
        sunToward = RL.GetShaderLocation(shader, "sunToward");
        sunColor = RL.GetShaderLocation(shader, "sunColor");
        moonToward = RL.GetShaderLocation(shader, "moonToward");
        moonColor = RL.GetShaderLocation(shader, "moonColor");
        discRadius = RL.GetShaderLocation(shader, "discRadius");
        stars = RL.GetShaderLocation(shader, "stars");
    }

    /// <summary>
    /// Call it inside 3D mode with an eye already mirrored in Z; the sun and moon directions are
    /// mirrored here to match. Neither direction may be zero, as normalising it would give NaN.
    /// </summary>
    public void Draw(SkyDome sky, Vector3 mirroredEye, float nearClip, float farClip)
    {
        RL.SetShaderValue(shader, zenith, WorldRenderer.ToVector3(sky.ZenithColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, horizon, WorldRenderer.ToVector3(sky.HorizonColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, sunToward, WorldRenderer.Mirrored(Vector3.Normalize(sky.SunDirection)), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, sunColor, WorldRenderer.ToVector3(sky.SunColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, moonToward, WorldRenderer.Mirrored(Vector3.Normalize(sky.MoonDirection)), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, moonColor, WorldRenderer.ToVector3(sky.MoonColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, discRadius, sky.DiscRadius, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, stars, sky.StarBrightness, ShaderUniformDataType.Float);
        // Any radius between the clip planes will do: depth is neither tested nor written.
        float radius = (nearClip + farClip) * 0.5f;
        Rlgl.DisableDepthMask();
        Rlgl.DisableDepthTest();
        // The eye is inside the sphere and sees the back of its faces, which culling would drop.
        Rlgl.DisableBackfaceCulling();
        // Numerics keeps the translation in the last row and raylib expects it in the last column,
        // hence the transpose.
        RL.DrawMesh(sphere, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(mirroredEye)));
        // Flushes the batch before the states go back, so nothing queued is drawn under the wrong
        // ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        RL.UnloadMesh(sphere);
        RL.UnloadShader(shader);
    }
}
