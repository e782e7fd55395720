/*
 * Builds the construction tools from coloured boxes and registers each builder under its "items/"
 * path. RegisterConstructionTools runs as a step of the public Register. Each held tool follows
 * the same path: a named root, boxes added with Part in upright coordinates, then one Tilt of the
 * root. The wire marker is not held, so it skips Part and Tilt and makes its own unlit cube.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The builder's tools as held: sledgehammer, crowbar, wiring reel and furniture packer.</summary>
public static partial class HeldItemModels
{
    private static readonly Color32 Paint = new(192, 57, 43);
    private static readonly Color32 Cable = new(211, 84, 0);
    private static readonly Color32 Cardboard = new(196, 154, 108);
    /// <summary>
    /// One material shared by the markers, so a change to it shows on each of them.
    /// </summary>
    private static readonly Material WireMarkerMaterial = WorldMaterials.Unlit("WireEndMarker");

    private static void RegisterConstructionTools()
    {
        Register("items/sledgehammer_in_hand", Sledgehammer);
        Register("items/crowbar_in_hand", Crowbar);
        Register("items/wiring_tool_in_hand", WiringTool);
        Register("items/furniture_packer_in_hand", FurniturePacker);
        // The path is built from the controller's own constant, so the name it uses and the one
        // registered here cannot drift apart.
        Register("items/" + Tools.ElectricLinkToolController.MarkerTemplate, WireEndMarker);
    }

    private static SceneObject Sledgehammer()
    {
        var root = new SceneObject("sledgehammer_in_hand");
        Part(root, "Haft", new Vector3(0f, 0.16f, 0f), new Vector3(0.034f, 0.5f, 0.034f), Handle);
        // The haft spans 0.16 ± 0.25, so its top at 0.41 ends inside the head, which spans 0.36 to
        // 0.44; moving one without the other opens a gap.
        Part(root, "Head", new Vector3(0f, 0.4f, 0.02f), new Vector3(0.07f, 0.08f, 0.2f), Steel);
        Tilt(root);
        return root;
    }

    private static SceneObject Crowbar()
    {
        var root = new SceneObject("crowbar_in_hand");
        Part(root, "Bar", new Vector3(0f, 0.14f, 0f), new Vector3(0.022f, 0.42f, 0.022f), Paint);
        // Sits on the bar's top end at 0.35 and runs forward to z 0.085, which makes the hook.
        Part(root, "Claw", new Vector3(0f, 0.35f, 0.04f), new Vector3(0.022f, 0.022f, 0.09f), Paint);
        Tilt(root);
        return root;
    }

    private static SceneObject WiringTool()
    {
        var root = new SceneObject("wiring_tool_in_hand");
        Part(root, "Grip", new Vector3(0f, 0f, 0f), new Vector3(0.03f, 0.1f, 0.03f), Flint);
        Part(root, "Reel", new Vector3(0f, 0.09f, 0.02f), new Vector3(0.09f, 0.09f, 0.05f), Cable);
        Part(root, "Lead", new Vector3(0f, 0.15f, 0.06f), new Vector3(0.01f, 0.06f, 0.01f), Binding);
        Tilt(root);
        return root;
    }

    private static SceneObject FurniturePacker()
    {
        var root = new SceneObject("furniture_packer_in_hand");
        Part(root, "Grip", new Vector3(0f, 0f, 0f), new Vector3(0.03f, 0.1f, 0.03f), Handle);
        Part(root, "Box", new Vector3(0f, 0.1f, 0.03f), new Vector3(0.12f, 0.09f, 0.1f), Cardboard);
        // Each packer lights its own lamp, so it has a material of its own.
        var lamp = Part(root, "Lamp", new Vector3(0f, 0.15f, 0.07f), new Vector3(0.03f, 0.015f, 0.03f), new Color32(255, 255, 255));
        var view = root.AddComponent<Tools.PackingToolItemView>();
        view._lampMaterial = WorldMaterials.Unlit("PackerLamp");
        // Replaces the shared Lit material that Part assigned. The view and the renderer now hold
        // the same material, so what the view changes on it shows on the lamp.
        lamp.SharedMaterial = view._lampMaterial;
        view.SetReady(false);
        Tilt(root);
        return root;
    }

    /// <summary>The glowing cube the wiring tool shows at a switch and at each lamp wired to it.</summary>
    private static SceneObject WireEndMarker()
    {
        var root = new SceneObject(Tools.ElectricLinkToolController.MarkerTemplate);
        var cube = new SceneObject("Cube", root).AddComponent<MeshRenderer>();
        cube.Mesh = MeshGenerator.Box(new Vector3(0.12f, 0.12f, 0.12f), new Color32(0, 255, 200));
        cube.SharedMaterial = WireMarkerMaterial;
        cube.CastShadows = false;
        return root;
    }
}
