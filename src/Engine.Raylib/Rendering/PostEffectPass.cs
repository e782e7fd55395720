/*
 * Draws the 3D image into an off-screen texture and puts it on screen through at most one
 * full-screen shader. IsNeeded tells whether a frame needs this. If so, Begin must come before the
 * 3D drawing and End after it, since End closes the texture mode that Begin opened and reads the
 * target it made. End finds effects by comparing shader names across the cameras' lists. The
 * target is kept between frames and remade only when its size changes.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Coastborne.Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// The 3D image drawn off screen, at the quality setting's resolution scale, then put on screen through the
/// cameras' post effects: a blur pass, colour overlays and the dissolve. Without effects and at full scale nothing goes off screen.
/// </summary>
internal sealed class PostEffectPass : IDisposable
{
    private readonly Shader blur;
    /// <summary>
    /// Uniform locations are looked up once in the constructor and stay valid as long as the shader
    /// is loaded.
    /// </summary>
    private readonly int texelSizeLocation;
    private readonly int blurSizeLocation;
    private readonly Shader dissolve;
    private readonly int dissolvePowerLocation;
    private readonly int dissolveColorLocation;
    private readonly int aspectLocation;
    private RenderTexture2D target;
    /// <summary>
    /// Tells whether target holds a loaded texture; the struct's default value must not be
    /// unloaded.
    /// </summary>
    private bool hasTarget;

    public PostEffectPass()
    {
        // With null for the vertex source raylib supplies its default vertex shader, which outputs
        // the fragTexCoord and fragColor that both fragment shaders take in.
        blur = RL.LoadShaderFromMemory(null, Shaders.BlurFragment);
        texelSizeLocation = RL.GetShaderLocation(blur, "texelSize");
        blurSizeLocation = RL.GetShaderLocation(blur, "blurSize");
        dissolve = RL.LoadShaderFromMemory(null, Shaders.DissolveFragment);
        dissolvePowerLocation = RL.GetShaderLocation(dissolve, "dissolvePower");
        dissolveColorLocation = RL.GetShaderLocation(dissolve, "dissolveColor");
        aspectLocation = RL.GetShaderLocation(dissolve, "aspect");
    }

    /// <summary>True when this frame's 3D image has to be drawn off screen first.</summary>
    public static bool IsNeeded(IReadOnlyList<EngineCamera> cameras)
    {
        // The screen itself cannot be drawn at a lower resolution, so a reduced scale needs the
        // target even without effects. A scale of 1 or more does not.
        if (QualitySettings.ResolutionScale < 1f) return true;
        // An entry counts whatever its shader or strength; if End finds nothing to apply, it
        // copies the image unchanged.
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].PostEffects.Count > 0) return true;
        return false;
    }

    public void Begin()
    {
        // The cast cuts off the fraction: 1366 at scale 0.75 is 1024.5 and gives 1024. The minimum
        // of 1 avoids a texture without area when the screen size is 0.
        int width = Math.Max(1, (int)(Screen.Width * QualitySettings.ResolutionScale));
        int height = Math.Max(1, (int)(Screen.Height * QualitySettings.ResolutionScale));
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (hasTarget) RL.UnloadRenderTexture(target);
            target = RL.LoadRenderTexture(width, height);
            hasTarget = true;
        }
        // Set on every frame, so a changed filtering setting takes effect without remaking the
        // target.
        RL.SetTextureFilter(target.Texture, QualitySettings.TextureFiltering ? TextureFilter.Bilinear : TextureFilter.Point);
        // Blur samples near the border reach outside the image; clamping repeats the edge there
        // instead of bringing in the opposite side.
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        RL.BeginTextureMode(target);
    }

    /// <summary>Ends the off-screen image and draws it to the screen with every camera's effects, in order.</summary>
    public void End(IReadOnlyList<EngineCamera> cameras)
    {
        // Overlays go into the image before the blur: a flat colour stays flat, and the blurred pass keeps it.
        DrawOverlays(cameras);
        // The target has to be closed before it can be read as a texture below.
        RL.EndTextureMode();
        // The strongest blur wins and the image is blurred once: sizes 2 and 3 give 3, not 5.
        float blurSize = 0f;
        for (int c = 0; c < cameras.Count; c++)
        {
            var effects = cameras[c].PostEffects;
            for (int i = 0; i < effects.Count; i++)
                if (string.Equals(effects[i].ShaderName, PostEffectShaders.Blur, StringComparison.Ordinal))
                    blurSize = Math.Max(blurSize, effects[i].GetFloat(PostEffectShaders.BlurSizeParameter));
        }

        // Render textures are stored bottom row first, so the negative height turns the picture
        // upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var destination = new Rectangle(0, 0, Screen.Width, Screen.Height);
        // The dissolve takes the picture over while it plays; a blur under it would not show.
        if (FindDissolve(cameras) is { } effect)
        {
            RL.SetShaderValue(dissolve, dissolvePowerLocation, effect.GetFloat(PostEffectShaders.DissolvePowerParameter), ShaderUniformDataType.Float);
            RL.SetShaderValue(dissolve, dissolveColorLocation, effect.Color.ToVector4(), ShaderUniformDataType.Vec4);
            RL.SetShaderValue(dissolve, aspectLocation, new Vector2(Screen.Aspect, 1f), ShaderUniformDataType.Vec2);
            RL.BeginShaderMode(dissolve);
            RL.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
            RL.EndShaderMode();
        }
        else if (blurSize > 0f)
        {
            // Texel size comes from the target, not the screen, so at half scale the same blur
            // size reaches twice as far on screen.
            RL.SetShaderValue(blur, texelSizeLocation, new Vector2(1f / target.Texture.Width, 1f / target.Texture.Height), ShaderUniformDataType.Vec2);
            RL.SetShaderValue(blur, blurSizeLocation, blurSize, ShaderUniformDataType.Float);
            RL.BeginShaderMode(blur);
            RL.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
            RL.EndShaderMode();
        }
        else
        {
            RL.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }

    /// <summary>
    /// Returns the first dissolve with a power above 0, in camera and then list order; later ones
    /// are ignored. An idle dissolve at power 0 is passed over, so a blur can still show.
    /// </summary>
    private static Engine.Rendering.Material? FindDissolve(IReadOnlyList<EngineCamera> cameras)
    {
        for (int c = 0; c < cameras.Count; c++)
        {
            var effects = cameras[c].PostEffects;
            for (int i = 0; i < effects.Count; i++)
                if (string.Equals(effects[i].ShaderName, PostEffectShaders.Dissolve, StringComparison.Ordinal)
                    && effects[i].GetFloat(PostEffectShaders.DissolvePowerParameter) > 0f) return effects[i];
        }
        return null;
    }

    /// <summary>
    /// Runs while the target is still being drawn to, hence its size and not the screen's. Overlays
    /// blend over each other in camera order.
    /// </summary>
    private void DrawOverlays(IReadOnlyList<EngineCamera> cameras)
    {
        int width = target.Texture.Width;
        int height = target.Texture.Height;
        for (int c = 0; c < cameras.Count; c++)
        {
            var effects = cameras[c].PostEffects;
            for (int i = 0; i < effects.Count; i++)
            {
                if (!string.Equals(effects[i].ShaderName, PostEffectShaders.ColorOverlay, StringComparison.Ordinal)) continue;
                var color = effects[i].Color;
                if (color.A <= 0f) continue;
                RL.DrawRectangle(0, 0, width, height, WorldRenderer.ToRaylib(color));
            }
        }
    }

    public void Dispose()
    {
        if (hasTarget) RL.UnloadRenderTexture(target);
        RL.UnloadShader(blur);
        RL.UnloadShader(dissolve);
    }
}
