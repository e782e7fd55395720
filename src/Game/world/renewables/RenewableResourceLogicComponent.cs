/*
 * Raises the stocks held by the data component, either in one-second steps from Update or in one
 * lump for offline time. Both paths end in Renew, which leaves the upper limit to each stock's
 * setter. Stop and start events switch only the Update path.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Renewables;

/// <summary>Refills the entity's stocks a second's worth about once a second, and for the time the game was closed.</summary>
public sealed class RenewableResourceLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string StopRenewableResourceWorking = "StopRenewableResourceWorking";
    public const string StartRenewableResourceWorking = "StartRenewableResourceWorking";

    private RenewableResourceDataComponent? data;
    private bool working;
    private float timer;

    public bool IsWorking => working;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<RenewableResourceDataComponent>();
        working = true;
        timer = 1f;
        Owner?.AddUpdatable(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, StopRenewableResourceWorking)) working = false;
        else if (IsEvent(name, StartRenewableResourceWorking)) working = true;
    }

    public void Update(float deltaTime)
    {
        if (!working) return;
        if (timer > 0f)
        {
            timer -= deltaTime;
            return;
        }
        // Adding instead of resetting carries the overshoot: a timer at -0.25 restarts at 0.75.
        timer += 1f;
        Renew(1.0);
    }

    public override void OnOfflineTime(double seconds) => Renew(Math.Truncate(seconds));

    public void Renew(double seconds)
    {
        if (data is null) return;
        // The setter caps the sum: 95 plus 2 a second for 10 seconds is 115, stored as 100 if that
        // is the maximum.
        foreach (var resource in data.RenewableResources.Values)
            resource.CurrentAmount = (float)(resource.CurrentAmount + resource.RecoveryPerSecond * seconds);
    }
}
