using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Targets;

public sealed class TargetDataComponent : EntityDataComponent
{
    public TargetType TargetType { get; set; }

    /// <summary>Added to the root position for the aim point.</summary>
    public Vector3 RaycastShift { get; set; }

    public float InteractionRadius { get; set; }

    public List<Transform> CustomTargetPoints { get; set; } = new();
}
