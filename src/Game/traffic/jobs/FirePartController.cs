using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>One flame of a fire area: burns until the water it takes has used up its health; its trigger is what the water gun finds.</summary>
public sealed class FirePartController : Component
{
    private SphereCollider? trigger;
    private ParticleSystem? flames;

    /// <summary>How much water puts the flame out; lighting the area again restores it.</summary>
    public float MaxHealthPoints { get; set; } = 3f;

    public float HealthPoints { get; set; } = 3f;

    public FireAreaController? Area { get; private set; }

    public bool IsBurning { get; private set; }

    public void Init(FireAreaController area)
    {
        Area = area;
        trigger = GetComponent<SphereCollider>();
        flames = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        ApplyLook();
    }

    public void SetBurning(bool burning, bool notify)
    {
        IsBurning = burning;
        // A part lit again starts with its full health: otherwise a fire lit a second time goes out at the first drop.
        if (burning) HealthPoints = MaxHealthPoints;
        ApplyLook();
        if (notify) Area?.OnPartChanged();
    }

    public void TakeWater(float amount)
    {
        HealthPoints -= amount;
        if (HealthPoints > 0f) return;
        HealthPoints = 0f;
        SetBurning(false, notify: true);
    }

    public void SetColliderEnabled(bool on)
    {
        if (trigger is not null) trigger.Enabled = on && IsBurning;
    }

    private void ApplyLook()
    {
        if (trigger is not null) trigger.Enabled = IsBurning;
        if (flames is null) return;
        if (IsBurning)
        {
            flames.SceneObject.SetActive(true);
            flames.Play();
        }
        else
        {
            flames.Stop();
        }
    }
}
