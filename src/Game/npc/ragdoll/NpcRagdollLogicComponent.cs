/*
 * Holds the NPC's limp flag in its data component and announces each change made through
 * SetStunned as an event whose payload is a boxed bool. FollowHealth derives the flag from health,
 * while OnCarHit only kills through the health component and does not write the flag. OnInit must
 * run first, because the other methods read data without a null check.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>Switches the NPC limp and back, and lets a car that hits a standing NPC at 5 km/h or more kill it.</summary>
public sealed class NpcRagdollLogicComponent : EntityLogicComponent, ICarHitReceiver
{
    public const string NpcStunnedChangedState = "npc_stunned_changed_state";
    public const float KillingCarSpeedKmh = 5f;

    /// <summary>
    /// Boxed once, so sending the event does not allocate a new object for each change.
    /// </summary>
    private static readonly object True = true;
    private static readonly object False = false;

    private NpcRagdollDataComponent data = null!;

    public NpcRagdollDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcRagdollDataComponent>() ?? SceneObject.AddComponent<NpcRagdollDataComponent>();
        data.NpcHealthLogic = Owner?.GetLogicComponent<HealthLogicComponent>();
    }

    public bool IsStunned => data.IsStunned;

    public void SetStunned(bool stunned)
    {
        // A repeated value stops here, so listeners hear of real changes only.
        if (stunned == data.IsStunned) return;
        data.IsStunned = stunned;
        SendEvent(NpcStunnedChangedState, stunned ? True : False);
    }

    /// <summary>Limp exactly when dead.</summary>
    public void FollowHealth() => SetStunned(!(data.NpcHealthLogic?.IsAlive() ?? true));

    public void OnCarHit(float kmh)
    {
        // The threshold itself kills: 4.9 km/h is ignored and 5 goes through. An NPC without a
        // health component is left alone.
        if (kmh < KillingCarSpeedKmh || data.IsStunned || data.NpcHealthLogic is not { } health || !health.IsAlive()) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "NPC {0} hit by a car at {1:0.#} km/h",
            Owner?.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? Name, kmh));
        health.Kill();
    }
}
