namespace Coastborne.Engine.Physics;

/// <summary>Whether a query reports trigger colliders; Default follows <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
public enum QueryTriggerMode
{
    Default,
    Ignore,
    Include,
}
