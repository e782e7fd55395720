using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>
/// Turns a dead NPC into a body that is saved, lootable and carriable, and that vanishes only after the player has
/// stayed away for its whole lifetime. A body with loot activates at death, so quitting beside it loses nothing.
/// </summary>
public sealed class NpcDeadBodyLogicComponent : EntityLogicComponent
{
    public const string DeadBodyActivated = "dead_body_activated";

    private NpcDeadBodyDataComponent data = null!;

    public NpcDeadBodyDataComponent Data => data;

    public bool IsActivated => data.IsActivated;

    public override void OnInit() => data = Owner?.GetDataComponent<NpcDeadBodyDataComponent>() ?? SceneObject.AddComponent<NpcDeadBodyDataComponent>();

    public override void OnRestore()
    {
        data.NpcHealthLogic = Owner?.GetLogicComponent<HealthLogicComponent>();
        if (!data.IsActivated)
        {
            SendEvent(MovableObjectLogicComponent.DeactivateMovingObject, null);
            return;
        }
        // A saved body comes back limp, out of the target lists, and lootable.
        Owner?.GetLogicComponent<NpcRagdollLogicComponent>()?.SetStunned(true);
        Owner?.GetLogicComponent<TargetLogicComponent>()?.Unregister();
        data.IsActivated = false;
        Activate();
        Log.Info($"Dead body {Owner?.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? Name} restored");
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, MovableObjectLogicComponent.CheckMovingActivation))
        {
            if (!data.IsActivated) Activate();
        }
        else if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state && data.IsActivated)
        {
            if (state == EntityLodState.Lod0)
            {
                SendEvent(LifetimeLogicComponent.STOP_LIFETIME, null);
                SendEvent(LifetimeLogicComponent.RESET_LIFETIME, null);
            }
            else
            {
                SendEvent(LifetimeLogicComponent.START_LIFETIME, null);
            }
        }
        else if (IsEvent(name, LifetimeLogicComponent.LIFE_TIME_EXPIRED))
        {
            Owner?.Destroy();
        }
    }

    /// <summary>Only a dead NPC's body: it is saved from now on, may be looted and carried.</summary>
    public void Activate()
    {
        if (data.IsActivated || data.NpcHealthLogic is not { } health || health.IsAlive()) return;
        data.IsActivated = true;
        Owner?.RegisterForSave();
        SendEvent(DeadBodyActivated, null);
        SendEvent(MovableObjectLogicComponent.ActivateMovingObject, null);
    }
}
