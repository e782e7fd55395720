using Coastborne.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>The GPU images behind the engine's render textures: made on first use, shared by the world pass and the UI.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = RL.LoadRenderTexture(texture.Width, texture.Height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[texture] = target;
        return target;
    }

    /// <summary>True once a camera has drawn into the texture.</summary>
    public bool TryGet(RenderTexture texture, out RenderTexture2D target) => targets.TryGetValue(texture, out target);

    public void Dispose()
    {
        foreach (var target in targets.Values) RL.UnloadRenderTexture(target);
        targets.Clear();
    }
}
