using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Physics;

/// <summary>Steps <see cref="PhysicsSystem"/> on every fixed step; the game puts one on a scene-surviving object at boot.</summary>
public sealed class PhysicsStepper : Component, IFixedStepTicker
{
    public void FixedTick(float step) => PhysicsSystem.Step(step);
}
