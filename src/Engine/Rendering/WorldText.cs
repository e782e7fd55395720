using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Rendering;

/// <summary>A short text standing in the world at its object's position, facing the camera, its height in metres.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    public float Size { get; set; } = 0.05f;

    /// <summary>Texts are drawn over the picture, walls or not: a label meant to be read up close says how close.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    internal override void EngineEnable() => RenderRegistry.WorldTexts.Add(this);

    internal override void EngineDisable() => RenderRegistry.WorldTexts.Remove(this);
}
