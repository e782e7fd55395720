/*
 * Lets an entity be aimed at through the same interface as a plain object. OnInit fetches the data
 * component, adding one if needed, and the hitable logic; the getters read through these two.
 * Enabling and disabling put it on and take it off the shared active-target list. Before OnInit
 * the getters still answer, with type None, no shift, no points and NullHitable.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Targets;

/// <summary>An entity as a target: its data component says what it is, its hitable logic takes the hits.</summary>
public sealed class TargetLogicComponent : EntityLogicComponent, ITarget
{
    /// <summary>
    /// Shared by all instances as the empty answer, so it must stay empty.
    /// </summary>
    private static readonly List<Transform> NoPoints = new();
    private TargetDataComponent? data;
    private HitableLogicComponent? hitable;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<TargetDataComponent>() ?? SceneObject.AddComponent<TargetDataComponent>();
        // Looked up only here; hitable logic added to the entity later isn't seen until OnInit
        // runs again.
        hitable = Owner?.GetLogicComponent<HitableLogicComponent>();
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    public Transform GetTransform() => Owner?.Transform ?? Transform;

    public IHitable GetHitable() => (IHitable?)hitable ?? NullHitable.Instance;

    public Vector3 GetAimPoint() => GetTransform().Position + (data?.RaycastShift ?? Vector3.Zero);

    public TargetType GetTargetType() => data?.TargetType ?? TargetType.None;

    public bool IsRegistered() => ActiveTargetsManager.ActiveTargets.Contains(this);

    public bool IsHostile() => TargetTypes.IsHostile(GetTargetType());

    /// <summary>
    /// Hides the inherited method so that events sent to the target reach the owning entity;
    /// without an owner they are dropped.
    /// </summary>
    public new void SendEvent(string name, object? payload) => Owner?.SendEvent(name, payload);

    public void Register() => TargetPoints.Register(this);

    public void Unregister() => TargetPoints.Unregister(this);

    /// <summary>
    /// Only adds bits and keeps those already set: Humanoid (8) with Pet (256) becomes 264. Before
    /// OnInit the call has no effect.
    /// </summary>
    public void AddTargetType(TargetType flags)
    {
        if (data is not null && !TargetTypes.Contains(data.TargetType, flags)) data.TargetType |= flags;
    }

    /// <summary>
    /// The data component's own list, not a copy, so SetCustomPoints changes what earlier callers
    /// hold.
    /// </summary>
    public IReadOnlyList<Transform> GetCustomPoints() => (IReadOnlyList<Transform>?)data?.CustomTargetPoints ?? NoPoints;

    public Transform? GetNearestCustomPoint(Vector3 position) => TargetPoints.Nearest(GetCustomPoints(), position);

    public void SetCustomPoints(IReadOnlyList<Transform>? points)
    {
        if (data is not null) TargetPoints.Replace(data.CustomTargetPoints, points);
    }
}
