/*
 * Assembles the teleport scene objects in code and registers them as templates. Terminal puts the
 * inventory and the logic on the root, the interaction parts on the console and the presentation
 * on a view object. Effect builds the column that TeleportTerminalViewComponent spawns by template
 * name for each jump. RegisterTemplates has to run before either template is asked for.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Teleport;

/// <summary>Builds the safe-house terminal (a console with a screen, its arrival point in front) and the jump's light column.</summary>
public static class TeleportObjects
{
    public const string Template = "safehouse_terminal";
    public const string HintKey = "safehouse_terminal";

    private static readonly Color32 Casing = new(58, 62, 72);
    private static readonly Color32 Screen = new(0, 206, 255);
    /// <summary>
    /// One material shared by the columns, so changing it at run time changes all of them.
    /// </summary>
    private static readonly Material Glow = new("TeleportGlow") { Color = new Color(0.4f, 0.85f, 1f, 0.45f), ShaderName = Material.UnlitShader, Transparent = true };

    public static void RegisterTemplates()
    {
        // Built with neutral values, among them teleport id 0. A terminal made from it needs its
        // own id before OnRestore, which registers it under that id.
        WorldTemplates.Register(Template, () => Terminal(null, string.Empty, Vector3.Zero, 0f, 0).SceneObject);
        WorldTemplates.Register(TeleportTerminalViewComponent.EffectTemplate, Effect);
    }

    /// <summary>How far in front of its terminal a jump lands the player.</summary>
    public const float ArrivalDistance = 2f;

    public static EntityController Terminal(SceneObject? parent, string uniqueId, Vector3 position, float yaw, int teleportId)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, position, yaw);
        var root = entity.SceneObject;
        // A standing console, its screen at eye height.
        var console = PropParts.Box(root, "Console", new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 1.9f, 0.5f), Casing, layer: PhysicsLayers.Props);
        // A child of the console, so heights add up: 0.95 + 0.55 puts it 1.5 above the root. At
        // 0.26 it sits just in front of the casing, whose face is at 0.5 / 2 = 0.25.
        PropParts.Box(console, "Screen", new Vector3(0f, 0.55f, 0.26f), new Vector3(0.6f, 0.35f, 0.02f), Screen, solid: false);
        console.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        console.AddComponent<InteractionHint>().TextKey = HintKey;
        // Hangs on the root, so it turns with the terminal's yaw and stays in front of the screen.
        var arrival = new SceneObject("TeleportPoint", root);
        arrival.Transform.LocalPosition = new Vector3(0f, 0.2f, ArrivalDistance);
        root.AddComponent<InventoryDataComponent>();
        var logic = root.AddComponent<TeleportTerminalLogicComponent>();
        logic._teleportId = teleportId;
        logic._teleportPoint = arrival.Transform;
        PropParts.View(entity).AddComponent<TeleportTerminalViewComponent>();
        return entity;
    }

    private static SceneObject Effect()
    {
        var root = new SceneObject(TeleportTerminalViewComponent.EffectTemplate);
        var column = new SceneObject("Column", root);
        column.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var renderer = column.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshGenerator.Box(new Vector3(1.2f, 2.4f, 1.2f), new Color32(255, 255, 255));
        renderer.SharedMaterial = Glow;
        renderer.CastShadows = false;
        // The view looks this up to set its Finish flag when the jump ends.
        root.AddComponent<Engine.Animation.Animator>();
        return root;
    }
}
