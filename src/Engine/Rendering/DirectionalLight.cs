namespace Coastborne.Engine.Rendering;

/// <summary>A sun-like light shining along its object's forward axis.</summary>
public class DirectionalLight : Light
{
    public bool CastShadows { get; set; } = true;

    /// <summary>Light added to every surface regardless of direction, so shadowed sides are not black.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.42f);

    internal override void EngineEnable() => RenderRegistry.DirectionalLights.Add(this);

    internal override void EngineDisable() => RenderRegistry.DirectionalLights.Remove(this);
}
