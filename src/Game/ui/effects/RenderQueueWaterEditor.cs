using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Keeps the shared material of its renderer at a draw order, so every water surface using it sorts the same way.</summary>
public sealed class RenderQueueWaterEditor : Component, IFrameTicker
{
    private MeshRenderer? meshRenderer;

    public int renderQueueIndex { get; set; } = 2800;

    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    public void Tick(float deltaTime)
    {
        if (meshRenderer?.SharedMaterial is { } material) material.RenderQueue = renderQueueIndex;
    }
}
