/*
 * Holds one placer's settings and running state, with no behaviour of its own;
 * TriggerPlacerLogicComponent fills in the checker, timer and volume transform on restore and sets
 * or clears the placed entity and its collider as a pair.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Placer;

/// <summary>A placer's volume and check settings (set on the object template) and the entity standing in it.</summary>
public sealed class TriggerPlacerDataComponent : EntityDataComponent
{
    public const int CastResultSize = 10;

    public BoxCollider? CastVolume { get; set; }

    public int LayerMask { get; set; } = PhysicsLayers.AllLayers;

    public QueryTriggerMode QueryTriggerInteraction { get; set; } = QueryTriggerMode.Default;

    public float UpdateTime { get; set; } = 2f;

    public EntityController? PlacedEntity { get; set; }

    public Collider? PlacedEntityCollider { get; set; }

    public IEntityChecker? EntityChecker { get; set; }

    public float UpdateTimer { get; set; }

    /// <summary>
    /// The overlap query writes its hits here, so the array is reused between checks.
    /// </summary>
    public Collider[] CastResult { get; } = new Collider[CastResultSize];

    public Transform? CastVolumeTransform { get; set; }
}
