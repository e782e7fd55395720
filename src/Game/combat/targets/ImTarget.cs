/*
 * Makes a scene object a target by joining the shared active-target list on enable and leaving it
 * on disable. Awake copies the configured points and looks up the hitable; the getters then answer
 * from these cached values. Registration and the work on points are left to TargetPoints, as in
 * TargetLogicComponent.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;

namespace Coastborne.Game.Combat.Targets;

/// <summary>A plain scene object as a target (the player); in the active list while enabled.</summary>
public sealed class ImTarget : Component, ITarget
{
    private readonly List<Transform> customPoints = new();
    /// <summary>
    /// Never null: NullHitable stands in when the object has no hitable, so callers need no check.
    /// </summary>
    private IHitable hitable = NullHitable.Instance;

    public TargetType TargetType { get; set; }

    public Vector3 RaycastShift { get; set; }

    public float InteractionRadius { get; set; }

    /// <summary>
    /// Read only in Awake. Later changes to this list have no effect; SetCustomPoints changes the
    /// private copy instead.
    /// </summary>
    public List<Transform> CustomTargetPoints { get; set; } = new();

    protected override void Awake()
    {
        customPoints.AddRange(CustomTargetPoints);
        CacheHitable();
    }

    /// <summary>Looks the hitable on this object up again, for one added after the target.</summary>
    public void CacheHitable() => hitable = GetComponent<IHitable>() ?? (IHitable)NullHitable.Instance;

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    public Transform GetTransform() => Transform;

    public IHitable GetHitable() => hitable;

    public Vector3 GetAimPoint() => Transform.Position + RaycastShift;

    public TargetType GetTargetType() => TargetType;

    public bool IsRegistered() => ActiveTargetsManager.ActiveTargets.Contains(this);

    public bool IsHostile() => TargetTypes.IsHostile(TargetType);

    /// <summary>
    /// Events are dropped, as a plain object has no entity to pass them to.
    /// </summary>
    public void SendEvent(string name, object? payload)
    {
    }

    public void Register() => TargetPoints.Register(this);

    public void Unregister() => TargetPoints.Unregister(this);

    public IReadOnlyList<Transform> GetCustomPoints() => customPoints;

    public Transform? GetNearestCustomPoint(Vector3 position) => TargetPoints.Nearest(customPoints, position);

    /// <summary>
    /// Replace clears before it copies, so don't pass in the list that GetCustomPoints returned.
    /// </summary>
    public void SetCustomPoints(IReadOnlyList<Transform>? points) => TargetPoints.Replace(customPoints, points);
}
