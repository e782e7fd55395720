namespace Coastborne.Game.World.Records;

/// <summary>A resource of an entity that recovers over time up to its maximum.</summary>
public sealed class RenewableResource
{
    private float currentAmount;

    public RenewableResource(float max, float recoveryPerSecond)
    {
        Max = max;
        RecoveryPerSecond = recoveryPerSecond;
    }

    public float Max { get; }

    public float RecoveryPerSecond { get; }

    /// <summary>Kept within 0..<see cref="Max"/>.</summary>
    public float CurrentAmount
    {
        get => currentAmount;
        set => currentAmount = Math.Clamp(value, 0f, Math.Max(Max, 0f));
    }
}
