namespace Coastborne.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<WheelCollider> wheels = [];

    /// <summary>Wheels in the world, and how many of them are on a body at rest (asleep).</summary>
    public (int Wheels, int OnSleepingBodies, int OnDynamicBodies) WheelCensus()
    {
        int sleeping = 0, dynamic = 0;
        foreach (var wheel in wheels)
        {
            if (wheel.Body.Motion == BodyMotion.Dynamic) dynamic++;
            if (wheel.Body.IsSleeping) sleeping++;
        }
        return (wheels.Count, sleeping, dynamic);
    }

    internal void AddWheel(WheelCollider wheel)
    {
        AssertOwnerThread();
        wheels.Add(wheel);
    }

    internal void RemoveWheel(WheelCollider wheel) => wheels.Remove(wheel);

    private void RemoveWheelsOf(PhysicsBody body)
    {
        for (int i = wheels.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(wheels[i].Body, body)) wheels[i].Remove();
        }
    }

    internal void ConfigureWheelSubsteps(PhysicsBody body, float speedThreshold, int stepsBelow, int stepsAbove)
    {
        foreach (var wheel in wheels)
        {
            if (ReferenceEquals(wheel.Body, body)) wheel.SetSubsteps(speedThreshold, stepsBelow, stepsAbove);
        }
    }

    /// <summary>Every wheel's sweep, spin and forces for the coming step; each carries an equal share of its body's mass.</summary>
    private void StepWheels(float dt)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            int count = 0;
            for (int j = 0; j < wheels.Count; j++)
            {
                if (ReferenceEquals(wheels[j].Body, wheel.Body) && wheels[j].Radius > 0) count++;
            }
            wheel.Step(dt, count > 0 ? wheel.Body.Mass / count : wheel.Body.Mass);
        }
    }
}
