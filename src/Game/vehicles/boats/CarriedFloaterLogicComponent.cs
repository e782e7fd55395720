using Coastborne.Game.Entities;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>A movable thing that floats: no buoyancy while it is carried, and again once let go in the water.</summary>
public sealed class CarriedFloaterLogicComponent : EntityLogicComponent
{
    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, MovableObjectLogicComponent.OnPickupObject)) Owner?.GetLogicComponent<BuoyancyLogicComponent>()?.Suspend(true);
        else if (IsEvent(name, MovableObjectLogicComponent.OnObjectWasThrowed))
        {
            if (Owner?.GetLogicComponent<BuoyancyLogicComponent>() is not { IsSuspended: true } buoyancy) return;
            buoyancy.Suspend(false);
            if (Owner.GetLogicComponent<BoatWaterCollisionLogicComponent>()?.IsInWater() == true) buoyancy.EnableBuoyancy();
        }
    }
}
