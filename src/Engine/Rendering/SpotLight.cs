namespace Coastborne.Engine.Rendering;

/// <summary>A point light narrowed to a cone along its object's forward axis (lamps, headlights).</summary>
public sealed class SpotLight : PointLight
{
    /// <summary>Full opening of the cone in degrees; the edge softens over its outer tenth.</summary>
    public float SpotAngle { get; set; } = 45f;
}
