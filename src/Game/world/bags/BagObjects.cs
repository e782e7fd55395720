/*
 * Registers Build under the template name by which the spawn controller creates bags. Build puts
 * data and logic on the root and hangs the visible pack below it, which carries the interaction.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Bags;

/// <summary>Builds the backpack the player leaves where he fell.</summary>
public static class BagObjects
{
    public const string BagLinkId = "player_bag";

    private static readonly Color32 Canvas = new(168, 60, 48);
    private static readonly Color32 Straps = new(60, 44, 36);

    public static void RegisterTemplates() => WorldTemplates.Register(PlayerBagSpawnController.BagTemplateName, Build);

    private static SceneObject Build()
    {
        var entity = PropParts.Entity(null, PlayerBagSpawnController.BagTemplateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        // The logic component looks this one up on its owner in OnInit, so the entity needs both.
        root.AddComponent<PlayerBagDataComponent>();
        root.AddComponent<PlayerBagLogicComponent>();
        // Centred half its height up, so the pack stands on the root's origin, which is placed at
        // the ground point.
        var body = PropParts.Box(root, "Pack", new Vector3(0f, 0.25f, 0f), new Vector3(0.55f, 0.5f, 0.35f), Canvas, layer: PhysicsLayers.Props);
        PropParts.Box(body, "Flap", new Vector3(0f, 0.2f, -0.05f), new Vector3(0.57f, 0.14f, 0.4f), Canvas, solid: false);
        // Relative to the pack: its face is at 0.175, and a 0.03 thick strap centred at 0.19 just
        // touches it.
        PropParts.Box(body, "StrapLeft", new Vector3(-0.15f, 0f, 0.19f), new Vector3(0.06f, 0.46f, 0.03f), Straps, solid: false);
        PropParts.Box(body, "StrapRight", new Vector3(0.15f, 0f, 0.19f), new Vector3(0.06f, 0.46f, 0.03f), Straps, solid: false);
        // Bound to the root's entity, whose logic component opens the bag when the interaction
        // starts.
        body.AddComponent<InteractionPoint>().Bind(entity, BagLinkId);
        body.AddComponent<InteractionHint>().TextKey = PlayerBagSpawnController.BagTemplateName;
        return root;
    }
}
