using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.Navigation;

/// <summary>
/// Keeps a navigation mesh built in a box around a target (the player): the box snaps to 50 m cells and follows
/// the target a cell at a time, is rebuilt 0.1 s after the environment inside it changes, and is built only while
/// some agent uses it.
/// </summary>
public sealed class LocalNavMeshBuilder : Component, IEventBusListener, ILocalNavMeshArea, ILevelTickedPart
{
    public const string TemplateName = "local_nav_mesh_builder";
    public const float RecenterDistanceSquared = 2500f;
    public const float CellSize = 50f;
    public const float HalfCell = 25f;
    public const float EnvironmentChangeDelay = 0.1f;

    private readonly List<object> users = [];
    private Transform ownTransform = null!;
    private Transform? target;
    private bool active;

    /// <summary>Size of the box; set on the object template.</summary>
    public Vector3 Size { get; set; } = new(150f, 150f, 150f);

    public PhysicsBounds CurrentBounds { get; private set; }

    public BoxNavMeshBaker? Baker { get; private set; }

    public bool IsActive => active;

    public Transform OwnTransform => ownTransform;

    /// <summary>Makes the builder from its object template and points it at the target; null when the template is missing.</summary>
    public static LocalNavMeshBuilder? Create(Transform target)
    {
        var builder = AssetResourcesManager.InstantiateUnder(TemplateName, null, reset: false)?.GetComponent<LocalNavMeshBuilder>();
        if (builder == null)
        {
            Log.Error($"Object template \"{TemplateName}\" is missing or has no {nameof(LocalNavMeshBuilder)}: the level has no local navigation mesh");
            return null;
        }
        builder.Init();
        builder.SetTarget(target);
        return builder;
    }

    /// <summary>The centre of the 50 m cell that holds each coordinate.</summary>
    public static Vector3 SnapToCell(Vector3 value) => new(SnapAxis(value.X), SnapAxis(value.Y), SnapAxis(value.Z));

    public void Init()
    {
        ownTransform = Transform;
        CurrentBounds = new PhysicsBounds(ownTransform.Position, Size * 0.5f);
        Baker = BoxNavMeshBaker.Create(rebuiltOften: true);
        Baker.Built += LogBuilt;
        active = false;
        EventBus.Instance.Subscribe(Topic.EnvironmentChanged, this);
    }

    public void SetTarget(Transform newTarget)
    {
        target = newTarget;
        Recenter(newTarget.Position);
    }

    public void Tick(float deltaTime)
    {
        if (!active || !TargetExists(out var followed))
            return;
        if (Vector3.DistanceSquared(followed.Position, ownTransform.Position) >= RecenterDistanceSquared)
            Recenter(followed.Position);
    }

    public void Recenter(Vector3 position)
    {
        var centre = SnapToCell(position);
        ownTransform.Position = centre;
        CurrentBounds = CurrentBounds with { Center = centre };
        if (active)
            Baker?.RebuildAfter(CurrentBounds, 0f);
    }

    public void RebuildNow()
    {
        if (active)
            Baker?.RebuildAfter(CurrentBounds, 0f);
    }

    public void AddUser(object user)
    {
        if (users.Contains(user))
            return;
        users.Add(user);
        if (active)
            return;
        active = true;
        if (TargetExists(out var followed))
            Recenter(followed.Position);
    }

    /// <summary>The last user leaving stops the following; the mesh built so far stays in place.</summary>
    public void RemoveUser(object user)
    {
        if (users.Remove(user) && users.Count == 0)
            active = false;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.EnvironmentChanged || message is not EnvironmentChangedMessage changed || !active)
            return;
        if (CurrentBounds.Contains(changed.Position))
            Baker?.RebuildAfter(CurrentBounds, EnvironmentChangeDelay);
    }

    public void Dispose()
    {
        EventBus.Instance.Unsubscribe(Topic.EnvironmentChanged, this);
        Baker?.Dispose();
        Baker = null;
        SceneObject.Destroy();
    }

    private static void LogBuilt(PhysicsBounds box, double milliseconds) =>
        Log.Info($"Navigation: local mesh built around ({box.Center.X:0}, {box.Center.Z:0}) in {milliseconds:0} ms");

    private bool TargetExists(out Transform followed)
    {
        followed = target!;
        return target != null && !target.SceneObject.IsDestroyPending;
    }

    // C#'s float remainder keeps the sign of the dividend, as the cell formula needs.
    private static float SnapAxis(float value) => (value >= 0f ? HalfCell : -HalfCell) + (value - value % CellSize);
}
