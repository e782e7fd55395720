namespace Coastborne.Game.Entities.Lod;

/// <summary>One distance band [minimum, maximum) of a <see cref="LodByDistanceController"/> and the receivers it switches.</summary>
public sealed class LodByDistanceItem
{
    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    /// <summary>Whether the player was inside the band at the last check.</summary>
    public bool IsInRange { get; set; }

    public List<LodEventsReceiver> Receivers { get; set; } = new();

    public float MinDistanceSqr { get; private set; }

    public float MaxDistanceSqr { get; private set; }

    public void Init()
    {
        MinDistanceSqr = MinDistance * MinDistance;
        MaxDistanceSqr = MaxDistance * MaxDistance;
        for (int i = 0; i < Receivers.Count; i++) Receivers[i].Init();
    }

    public bool Contains(float sqrDistance) => MinDistanceSqr <= sqrDistance && sqrDistance < MaxDistanceSqr;

    /// <summary>Stores the membership and tells the receivers; with <paramref name="always"/> even when it did not change.</summary>
    public void Apply(bool inRange, bool always)
    {
        if (!always && inRange == IsInRange) return;
        IsInRange = inRange;
        for (int i = 0; i < Receivers.Count; i++)
        {
            if (inRange) Receivers[i].OnEnterRange();
            else Receivers[i].OnLeaveRange();
        }
    }
}
