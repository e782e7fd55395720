/*
 * Registers the factory for a dead humanoid's bag under the controller's template name. It makes
 * an entity with an empty id at the origin, adds inventory, lifetime and LOD components, and
 * builds a box model whose pack takes the player's touch. The parts cooperate through entity
 * events: a touch opens the inventory, and LOD changes stop or start the lifetime whose end
 * destroys the bag.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Npc.Loot;

/// <summary>The bag a dead humanoid leaves: a khaki pack with a rolled blanket, lootable, saved, gone in time.</summary>
public static class NpcBagObjects
{
    /// <summary>
    /// Within this distance the controller stops and resets the bag's lifetime; beyond it the
    /// lifetime runs.
    /// </summary>
    public const float NearLodDistance = 40f;

    private static readonly Color32 Khaki = new(104, 98, 64);
    private static readonly Color32 Blanket = new(120, 52, 40);
    private static readonly Color32 Straps = new(44, 38, 30);

    public static void RegisterTemplates() => WorldTemplates.Register(HumanoidBackpackController.TemplateName, static () =>
    {
        var entity = PropParts.Entity(null, HumanoidBackpackController.TemplateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        // The controller looks up its inventory here on restore; without it Fill moves nothing and
        // a touch opens nothing.
        root.AddComponent<InventoryDataComponent>();
        root.AddComponent<LifetimeDataComponent>();
        root.AddComponent<LodDataComponent>().LodDistances = [NearLodDistance];
        root.AddComponent<HumanoidBackpackController>();
        root.AddComponent<LifetimeLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        // A centre at 0.22 with a height of 0.44 puts the pack's underside at the entity's own
        // height.
        var pack = PropParts.Box(root, "Pack", new Vector3(0f, 0.22f, 0f), new Vector3(0.45f, 0.44f, 0.3f), Khaki, layer: PhysicsLayers.Props);
        PropParts.Box(pack, "Blanket", new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.12f, 0.14f), Blanket, solid: false);
        PropParts.Box(pack, "StrapLeft", new Vector3(-0.12f, 0f, 0.16f), new Vector3(0.05f, 0.4f, 0.03f), Straps, solid: false);
        PropParts.Box(pack, "StrapRight", new Vector3(0.12f, 0f, 0.16f), new Vector3(0.05f, 0.4f, 0.03f), Straps, solid: false);
        // The point sits on the child box, so it is bound to the entity, whose controller handles
        // the interaction event.
        pack.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        pack.AddComponent<InteractionHint>().TextKey = HumanoidBackpackController.HintKey;
        return root;
    });
}
