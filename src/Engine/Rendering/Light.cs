using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Rendering;

/// <summary>What every light has: a colour and an intensity.</summary>
public abstract class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;
}
