using Coastborne.Engine.Navigation;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>
/// The shop vendor. When the work hours change it walks its host's path to work or to rest on the local navigation
/// mesh, point by point, and tells the host on arrival; far from the player, or when it cannot get through, it steps
/// straight to the path's end. Touching it at work opens the shop.
/// </summary>
public sealed class HumanoidVendorLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string WORK_STATE_CHANGED = "work_state_changed";
    public const int AppearanceLength = 12;
    public const float WalkRange = 60f;
    public const float PointStopDistance = 0.3f;
    /// <summary>How long a walk waits for the local mesh to be built before it sets off without it.</summary>
    public const float MeshWaitSeconds = 3f;
    // Six body parts, each a shape and a material.
    private const int PartVariants = 4;

    private readonly int[] appearance = new int[AppearanceLength];
    private IVendorHost? host;
    private NpcGroundNavigationAgentLogicComponent? agent;
    private LocalNavMeshBuilder? mesh;
    private IReadOnlyList<Transform> path = Array.Empty<Transform>();
    private string pathName = string.Empty;
    private int pointIndex = -1;
    private bool walkToWork;
    private float meshWait;
    private bool updating;

    public bool AtWork { get; private set; }

    public bool IsWalking => pointIndex >= 0;

    /// <summary>The look changed: the figure is rebuilt from it.</summary>
    public event Action<IReadOnlyList<int>>? AppearanceChanged;

    public override void OnInit() => agent = Owner?.GetLogicComponent<NpcGroundNavigationAgentLogicComponent>();

    public override void OnRestore()
    {
        if (agent is null) return;
        agent.SetSpeed(Owner?.GetLogicComponent<NpcLogicComponent>()?.Template?.SpeedWalk ?? 1f);
        agent.SetStopDistance(PointStopDistance);
        agent.SetEnabled(true);
    }

    public override void OnDestroy() => EndWalk();

    public void SetVendorHost(IVendorHost vendorHost)
    {
        host = vendorHost;
        StepToPlace();
    }

    public void ApplyAppearance(IReadOnlyList<int> values)
    {
        for (int i = 0; i < AppearanceLength && i < values.Count; i++) appearance[i] = values[i];
        AppearanceChanged?.Invoke(appearance);
    }

    public void RandomizeAppearance()
    {
        for (int i = 0; i < AppearanceLength; i++) appearance[i] = GameRandom.Range(0, PartVariants);
        AppearanceChanged?.Invoke(appearance);
    }

    public int[] GetAppearance() => (int[])appearance.Clone();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, WORK_STATE_CHANGED)) GoToPlace();
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && AtWork) host?.OpenForPlayer();
        else if (IsEvent(name, INpcNavigationAgent.NPC_TARGET_REACHED_MESSAGE_NAME) && IsWalking && meshWait < 0f && payload is NpcNavigationMoveState state) OnPointEnded(state);
    }

    public void Update(float deltaTime)
    {
        if (!IsWalking || meshWait < 0f) return;
        meshWait += deltaTime;
        if (mesh?.Baker is { Data: not null, IsBuilding: false } || meshWait >= MeshWaitSeconds)
        {
            meshWait = -1f;
            WalkOn();
        }
    }

    private void GoToPlace()
    {
        if (host is null) return;
        bool work = host.IsWorkTime();
        var walk = host.GetVendorPath(work ? IVendorHost.FromRestToWork : IVendorHost.FromWorkToRest);
        mesh = LevelManager.Instance?.NavMeshBuilder as LocalNavMeshBuilder;
        if (agent is null || mesh is null || walk.Count == 0 || !PlayerWithin(WalkRange))
        {
            StepToPlace();
            return;
        }
        EndWalk();
        path = walk;
        pathName = work ? IVendorHost.FromRestToWork : IVendorHost.FromWorkToRest;
        walkToWork = work;
        pointIndex = 0;
        meshWait = 0f;
        agent.SetNavMeshArea(mesh, NavAreas.RuntimeBakeName);
        StartUpdates();
        Log.Info($"Vendor of \"{host.Id}\" walks \"{pathName}\": {path.Count} points");
    }

    private void OnPointEnded(NpcNavigationMoveState state)
    {
        if (state != NpcNavigationMoveState.TargetReached)
        {
            StepToPlace();
            return;
        }
        pointIndex++;
        WalkOn();
    }

    /// <summary>Heads for the current point; points already within reach (the first is where the vendor stands) are passed at once.</summary>
    private void WalkOn()
    {
        while (pointIndex < path.Count)
        {
            agent!.MoveTo(path[pointIndex].Position);
            if (agent.GetMoveState() == NpcNavigationMoveState.InWay) return;
            pointIndex++;
        }
        bool work = walkToWork;
        Transform.Rotation = path[^1].Rotation;
        Log.Info($"Vendor of \"{host?.Id}\" reached \"{pathName}\" end");
        EndWalk();
        Arrive(work);
    }

    /// <summary>Stands at the path's end for the hours now, at once.</summary>
    private void StepToPlace()
    {
        EndWalk();
        if (host is null) return;
        bool work = host.IsWorkTime();
        var walk = host.GetVendorPath(work ? IVendorHost.FromRestToWork : IVendorHost.FromWorkToRest);
        if (walk.Count > 0)
        {
            Transform.Position = walk[^1].Position;
            Transform.Rotation = walk[^1].Rotation;
        }
        Log.Info($"Vendor of \"{host.Id}\" placed at {(work ? "work" : "rest")}");
        Arrive(work);
    }

    private void Arrive(bool work)
    {
        AtWork = work;
        host?.SetVendorOnWork(work);
    }

    private void EndWalk()
    {
        bool walking = pointIndex >= 0;
        // Cleared first: the stop's own "target reached" must not count as an arrival.
        pointIndex = -1;
        if (walking) agent?.Stop(true);
        meshWait = -1f;
        agent?.SetNavMeshArea(null, NavAreas.RuntimeBakeName);
        StopUpdates();
    }

    private bool PlayerWithin(float distance) =>
        LevelManager.Instance?.PlayerView is { Exists: true } player &&
        System.Numerics.Vector3.DistanceSquared(player.Transform.Position, Transform.Position) <= distance * distance;

    private void StartUpdates()
    {
        if (updating) return;
        updating = true;
        Owner?.AddUpdatable(this);
    }

    private void StopUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }
}
