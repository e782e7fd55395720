using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// A <see cref="NavMeshAgent"/> on a scene object, on the active mesh. With <see cref="NavMeshAgent.UpdatePosition"/>
/// on it moves its object every frame; off, it only plans and the object's own mover follows
/// <see cref="NavMeshAgent.DesiredVelocity"/>, the agent taking the object's position each frame.
/// Its object never becomes walkable geometry.
/// </summary>
public sealed class NavMeshAgentComponent : Component, IFrameTicker, INavMeshSourceExcluded
{
    public NavMeshAgent? Agent { get; private set; }

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public int AreaMask { get; set; } = NavAreas.AllAreas;

    public bool UpdatePosition { get; set; } = true;

    public bool SetDestination(Vector3 destination) => Agent?.SetDestination(destination) ?? false;

    public void Tick(float deltaTime)
    {
        if (Agent == null)
            return;
        if (!Agent.UpdatePosition)
            Agent.Position = Transform.Position;
        Agent.Tick(deltaTime);
        if (Agent.UpdatePosition)
            Transform.Position = Agent.Position;
    }

    protected override void OnEnable()
    {
        Agent = new NavMeshAgent(NavigationSystem.Mesh, Transform.Position)
        {
            Speed = Speed,
            Acceleration = Acceleration,
            StoppingDistance = StoppingDistance,
            Radius = Radius,
            AreaMask = AreaMask,
            UpdatePosition = UpdatePosition,
        };
    }

    protected override void OnDisable()
    {
        Agent?.Dispose();
        Agent = null;
    }
}
