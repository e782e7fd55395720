namespace Coastborne.Engine.Rendering;

/// <summary>How distance fog thickens: evenly from start to end, or exponentially with the density.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
