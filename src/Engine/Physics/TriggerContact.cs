namespace Coastborne.Engine.Physics;

/// <summary>A trigger and the other collider it overlaps; for two triggers, the one created first is <see cref="Trigger"/>.</summary>
public readonly record struct TriggerContact(Collider Trigger, Collider Other)
{
    /// <summary>The collider of the pair that is not the given one.</summary>
    public Collider OtherThan(Collider collider) => ReferenceEquals(collider, Trigger) ? Other : Trigger;
}
