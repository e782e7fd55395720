/*
 * Assembles three loot boxes from simple parts: an entity root holding the inventory, data and
 * logic components, and under it a body on the props layer that carries the interaction point and
 * hint. Village, Coast and HarbourCargo each start from Box and then add their own shapes; the
 * first two get the ordinary logic, the cargo box the big-items logic and a drop point.
 * RegisterTemplates hands the same builders to WorldTemplates, so a box made from a template has
 * the same make-up as one built directly.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Loot;

/// <summary>Builds the loot boxes: a village chest, a crate washed up on the coast and a cargo box at the harbour.</summary>
public static class LootboxObjects
{
    public const string VillageTemplate = "village_lootbox";
    public const string CoastTemplate = "coast_lootbox_1";
    public const string HarbourCargoTemplate = "harbour_cargo_lootbox";
    public const string LidLinkId = "lootbox";

    private static readonly Color32 Chest = new(120, 78, 44);
    private static readonly Color32 Iron = new(70, 72, 76);
    private static readonly Color32 Driftwood = new(170, 150, 120);
    private static readonly Color32 Rope = new(200, 180, 130);
    private static readonly Color32 Cargo = new(44, 92, 150);

    public static void RegisterTemplates()
    {
        // The lambdas put off the building: each call makes a fresh, parentless box at the origin
        // with no turn.
        WorldTemplates.Register(VillageTemplate, () => Village(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(CoastTemplate, () => Coast(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(HarbourCargoTemplate, () => HarbourCargo(null, string.Empty, Vector3.Zero, 0f).SceneObject);
    }

    public static EntityController Village(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = Box<LootboxLogicComponent>(parent, VillageTemplate, uniqueId, localPosition, yaw);
        // The centre sits at half the height, 0.3 of 0.6, so the chest's underside rests at the
        // entity's origin.
        var body = PropParts.Box(entity.SceneObject, "Chest", new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.6f), Chest, layer: PhysicsLayers.Props);
        PropParts.Box(body, "Band", new Vector3(0f, 0.18f, 0f), new Vector3(1.02f, 0.08f, 0.62f), Iron, solid: false);
        // Placed from the chest's centre: its front face is at z -0.3 and the lock spans -0.33 to
        // -0.29, so it stands proud of the face.
        PropParts.Box(body, "Lock", new Vector3(0f, 0.05f, -0.31f), new Vector3(0.12f, 0.14f, 0.04f), Iron, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, LidLinkId);
        body.AddComponent<InteractionHint>().TextKey = "lootbox_village";
        return entity;
    }

    public static EntityController Coast(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = Box<LootboxLogicComponent>(parent, CoastTemplate, uniqueId, localPosition, yaw);
        // A long fish crate lying across the beach.
        var body = PropParts.Box(entity.SceneObject, "Crate", new Vector3(0f, 0.35f, 0f), new Vector3(1.8f, 0.7f, 0.9f), Driftwood, layer: PhysicsLayers.Props);
        // Angles are in radians, about 3 degrees at most. The ropes are children of the crate and
        // tilt with it.
        body.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.05f, 0.04f, 0.03f);
        PropParts.Box(body, "RopeA", new Vector3(-0.5f, 0f, 0f), new Vector3(0.06f, 0.72f, 0.92f), Rope, solid: false);
        PropParts.Box(body, "RopeB", new Vector3(0.5f, 0f, 0f), new Vector3(0.06f, 0.72f, 0.92f), Rope, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, LidLinkId);
        body.AddComponent<InteractionHint>().TextKey = "lootbox_coast";
        return entity;
    }

    public static EntityController HarbourCargo(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = Box<LootboxBigItemsLogicComponent>(parent, HarbourCargoTemplate, uniqueId, localPosition, yaw);
        var body = PropParts.Box(entity.SceneObject, "Container", new Vector3(0f, 1.2f, 0f), new Vector3(5f, 2.4f, 2.4f), Cargo, layer: PhysicsLayers.Props);
        PropParts.Box(body, "Doors", new Vector3(2.51f, 0f, 0f), new Vector3(0.04f, 2.2f, 2.2f), Iron, solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, LidLinkId);
        body.AddComponent<InteractionHint>().TextKey = "lootbox_harbour_cargo";
        var drop = new SceneObject("ItemsDropPoint", entity.SceneObject);
        // Parented to the entity and not the container, so the height counts from the origin; x
        // 3.5 lies one unit beyond the door end at 2.5.
        drop.Transform.LocalPosition = new Vector3(3.5f, 0.2f, 0f);
        // Relies on Box having added the data component already.
        entity.SceneObject.GetComponent<LootboxDataComponent>()!.ItemsDropPoint = drop.Transform;
        return entity;
    }

    private static EntityController Box<TLogic>(SceneObject? parent, string template, string uniqueId, Vector3 localPosition, float yaw)
        where TLogic : LootboxLogicComponent, new()
    {
        var entity = PropParts.Entity(parent, template, uniqueId, localPosition, yaw);
        // The logic finds both data components through its owner on restore; without them it has
        // no loot inventory to fill or show.
        entity.SceneObject.AddComponent<InventoryDataComponent>();
        entity.SceneObject.AddComponent<LootboxDataComponent>();
        entity.SceneObject.AddComponent<TLogic>();
        return entity;
    }
}
