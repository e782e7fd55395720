using Raylib_cs;
using EngineRenderTexture = Coastborne.Engine.Rendering.RenderTexture;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>The GPU images behind the engine's render textures, made on first use and shared by the world and UI drawing.</summary>
internal static class RenderTargets
{
    private static readonly Dictionary<EngineRenderTexture, RenderTexture2D> Targets = new(ReferenceEqualityComparer.Instance);

    public static RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (Targets.TryGetValue(texture, out var target)) return target;
        target = RL.LoadRenderTexture(texture.Width, texture.Height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Targets[texture] = target;
        return target;
    }

    public static bool TryGet(EngineRenderTexture texture, out RenderTexture2D target) => Targets.TryGetValue(texture, out target);

    public static void Dispose()
    {
        foreach (var target in Targets.Values) RL.UnloadRenderTexture(target);
        Targets.Clear();
    }
}
