namespace Coastborne.Engine.Rendering;

/// <summary>Which shadows the sun casts: none, hard edges only, or hard and soft.</summary>
public enum ShadowMode
{
    None = 0,
    HardOnly = 1,
    All = 2,
}
