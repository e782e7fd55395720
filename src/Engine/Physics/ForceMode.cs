namespace Coastborne.Engine.Physics;

/// <summary>How a push is applied: forces act over the next physics step, impulses and velocity changes at once.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
