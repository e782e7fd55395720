namespace Coastborne.Engine.Rendering;

/// <summary>A light at its object's position that fades to nothing at <see cref="Range"/>.</summary>
public class PointLight : Light
{
    public float Range { get; set; } = 10f;

    internal override void EngineEnable() => RenderRegistry.PointLights.Add(this);

    internal override void EngineDisable() => RenderRegistry.PointLights.Remove(this);
}
