using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>A carriage's length along the rails, which sets how far behind the one before it it runs.</summary>
public sealed class TrainCarriageLogicComponent : EntityLogicComponent
{
    public float _length { get; set; } = 18f;

    public float GetLength() => _length;
}
