namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>One step of a series: the shot leaves strictly after the event time, the step ends at the end time.</summary>
public sealed class FireWeaponShotState(FireWeaponItemState owner) : FireWeaponItemStateBase(owner)
{
    public bool Fired { get; private set; }

    public float Elapsed { get; private set; }

    public float EventTime { get; private set; }

    public float EndTime { get; private set; }

    public override void Enter()
    {
        Fired = false;
        Elapsed = 0f;
        EventTime = Owner.Template?.ShotEventTime ?? 0f;
        EndTime = Owner.Template?.ShotActionTime ?? 0f;
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (!Fired && Elapsed > EventTime)
        {
            Fired = true;
            Owner.FireOne();
        }
        if (Elapsed >= EndTime) Owner.SwitchState(Owner.AfterShot);
    }
}
