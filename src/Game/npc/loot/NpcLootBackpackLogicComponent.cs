using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;

namespace Coastborne.Game.Npc.Loot;

/// <summary>
/// A dead humanoid leaves its bag once the player has gone from its body: what is left of its loot goes into a bag
/// on the ground below its chest (along the slope there), and the body goes, with or without a bag.
/// </summary>
public sealed class NpcLootBackpackLogicComponent : EntityLogicComponent
{
    public const float GroundRayLength = 3f;
    /// <summary>Every layer but the one rays skip (water, sensors).</summary>
    public const int GroundMask = PhysicsLayers.AllButIgnoreRaycastMask;

    private NpcLootLogicComponent? loot;
    private HealthLogicComponent? health;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public override void OnRestore()
    {
        loot = Owner?.GetLogicComponent<NpcLootLogicComponent>();
        health = Owner?.GetLogicComponent<HealthLogicComponent>();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, LodEvents.LodStateChanged) || payload is not EntityLodState state || state == EntityLodState.Lod0) return;
        if (health is null || health.IsAlive() || Owner is not { IsDestroyQueued: false } body) return;
        DropBag();
        body.Destroy();
    }

    /// <summary>The bag with what the body still holds; none for a body the player has emptied.</summary>
    public EntityController? DropBag()
    {
        if (loot is null || !loot.HasLoot() || loot.Data.LootInventory is not { } inventory) return null;
        Entities ??= LevelEntitiesManager.Instance;
        var parent = Owner?.Transform.Parent?.SceneObject;
        if (Entities?.CreateEntityByTemplateName(HumanoidBackpackController.TemplateName, parent, resetTransform: true) is not { } bag) return null;
        var from = loot.Data.MainLootPoint;
        var own = Owner?.SceneObject.GetComponentInChildren<RigidBodyComponent>()?.Body;
        if (PhysicsSystem.World.Raycast(from, -Vector3.UnitY, GroundRayLength, out var hit, GroundMask, QueryTriggerMode.Ignore, own))
        {
            bag.Transform.Position = hit.Point;
            bag.Transform.Rotation = UpAlong(hit.Normal, Owner!.Transform.Forward);
        }
        else
        {
            bag.Transform.Position = Owner!.Transform.Position;
            bag.Transform.Rotation = UpAlong(Vector3.UnitY, Owner.Transform.Forward);
        }
        Entities.RestorePendingEntities();
        var controller = bag.GetLogicComponent<HumanoidBackpackController>();
        int moved = controller?.Fill(inventory) ?? 0;
        var at = bag.Transform.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "NPC {0} left its bag at ({1:0.0}, {2:0.0}, {3:0.0}): {4} stacks",
            Owner.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? Owner.Name, at.X, at.Y, at.Z, moved));
        return bag;
    }

    /// <summary>A rotation whose up axis is <paramref name="up"/>, turned about it to face as near <paramref name="facing"/> as it can.</summary>
    public static Quaternion UpAlong(Vector3 up, Vector3 facing)
    {
        up = up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitY;
        var forward = facing - up * Vector3.Dot(facing, up);
        if (forward.LengthSquared() < 1e-6f) forward = MathF.Abs(up.Z) < 0.9f ? Vector3.Cross(Vector3.UnitX, up) : Vector3.Cross(up, Vector3.UnitZ);
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
