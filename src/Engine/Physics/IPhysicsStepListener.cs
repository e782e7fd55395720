namespace Coastborne.Engine.Physics;

/// <summary>Called on every physics step just before the world moves, after transforms are pushed to bodies (character movers set velocities here).</summary>
public interface IPhysicsStepListener
{
    void OnBeforePhysicsStep(float step);
}
