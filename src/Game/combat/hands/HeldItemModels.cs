/*
 * Registers builder functions for held tools and blow effects in the TemplateRegistry, one per
 * path. Register is the entry point and also brings in the construction tools. Tools are assembled
 * from boxes by Part and leaned forward by Tilt, while effects are one-burst particle systems made
 * by Chips. The boxes share the Lit material and differ only in the colour given to their mesh, so
 * a change to Lit reaches them together.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.Combat.Hands;

/// <summary>
/// The object templates held items and blows need, at their "Paths.json" paths: the tools as held in the fist
/// (handle upright in the hand, the working end forward and up) and the chips and splashes a blow throws off.
/// </summary>
public static partial class HeldItemModels
{
    public const string FistPath = "items/player_fist_in_hand";
    public const string KnifePath = "items/knife_in_hand";
    public const string StoneAxePath = "items/stone_axe_in_hand";
    public const string StonePickaxePath = "items/stone_pickaxe_in_hand";
    public const string EffectsFolder = "effects/";

    private static readonly Color32 Handle = new(120, 84, 50);
    private static readonly Color32 Steel = new(196, 204, 212);
    private static readonly Color32 Flint = new(104, 106, 112);
    private static readonly Color32 Binding = new(170, 150, 100);
    private static readonly Material Lit = WorldMaterials.Lit("HeldItem");

    public static void Register()
    {
        // An empty object without a mesh, since the fist itself is a box of the empty-hands rig.
        Register(FistPath, static () => new SceneObject("player_fist_in_hand"));
        Register(KnifePath, Knife);
        Register(StoneAxePath, () => Axe("stone_axe_in_hand", pick: false));
        Register(StonePickaxePath, () => Axe("stone_pickaxe_in_hand", pick: true));
        RegisterConstructionTools();
        // The effect's name serves both as the end of its path and as its root object's name.
        Register(EffectsFolder + BlowFeedback.WoodEffect, () => Chips(BlowFeedback.WoodEffect, new Color(0.62f, 0.43f, 0.24f), 14));
        Register(EffectsFolder + BlowFeedback.StoneEffect, () => Chips(BlowFeedback.StoneEffect, new Color(0.55f, 0.55f, 0.56f), 12));
        Register(EffectsFolder + BlowFeedback.MeatEffect, () => Chips(BlowFeedback.MeatEffect, new Color(0.6f, 0.05f, 0.05f), 10));
    }

    private static void Register(string path, Func<SceneObject> build)
    {
        // The first builder for a path stays, so calling Register again neither replaces nor
        // repeats an entry.
        if (!TemplateRegistry.Exists(path)) TemplateRegistry.Register(path, build);
    }

    private static SceneObject Knife()
    {
        var root = new SceneObject("knife_in_hand");
        Part(root, "Handle", new Vector3(0f, 0f, 0f), new Vector3(0.028f, 0.1f, 0.03f), Handle);
        Part(root, "Guard", new Vector3(0f, 0.055f, 0f), new Vector3(0.05f, 0.012f, 0.034f), Steel);
        // The blade spans y 0.06 to 0.22 and the guard ends at 0.061, so the two just overlap and
        // show no gap.
        Part(root, "Blade", new Vector3(0f, 0.14f, 0.004f), new Vector3(0.008f, 0.16f, 0.03f), Steel);
        Tilt(root);
        return root;
    }

    private static SceneObject Axe(string name, bool pick)
    {
        var root = new SceneObject(name);
        Part(root, "Haft", new Vector3(0f, 0.12f, 0f), new Vector3(0.032f, 0.42f, 0.032f), Handle);
        Part(root, "Binding", new Vector3(0f, 0.3f, 0f), new Vector3(0.042f, 0.05f, 0.042f), Binding);
        // The pick's head is centred on the haft and reaches 0.13 to both sides; the axe's is
        // shifted by half its depth, so it runs from z 0 to 0.12, on the front only.
        if (pick) Part(root, "Head", new Vector3(0f, 0.32f, 0f), new Vector3(0.03f, 0.045f, 0.26f), Flint);
        else Part(root, "Head", new Vector3(0f, 0.31f, 0.06f), new Vector3(0.025f, 0.1f, 0.12f), Flint);
        Tilt(root);
        return root;
    }

    /// <summary>
    /// The pitch is 0.5 radians, about 29 degrees, and leans the top towards +Z: a point at y 0.4
    /// moves to about y 0.35, z 0.19. Turning only the root lets the builders place parts along a
    /// straight upright axis.
    /// </summary>
    private static void Tilt(SceneObject root) => root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0.5f, 0f);

    /// <summary>
    /// Adds one box at an offset from the parent. The renderer is returned so that a caller can
    /// swap the shared material, as the furniture packer does for its lamp.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, Vector3 center, Vector3 size, Color32 color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = center;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshGenerator.Box(size, color);
        renderer.SharedMaterial = Lit;
        renderer.CastShadows = false;
        return renderer;
    }

    /// <summary>A short burst of chips thrown out along the object's forward (the struck surface's normal), falling back.</summary>
    private static SceneObject Chips(string name, Color color, int count)
    {
        var root = new SceneObject(name);
        var system = new SceneObject("Chips", root).AddComponent<ParticleSystem>();
        system.Loop = false;
        system.PlayOnEnable = false;
        system.Duration = 0.1f;
        // With no steady emission, the chips come only from the burst of count particles.
        system.EmissionRate = 0f;
        system.Burst = count;
        system.StartLifetime = 0.8f;
        system.StartSpeed = 1.6f;
        system.StartSize = 0.06f;
        system.SpreadAngle = 75f;
        // Against a start speed of 1.6, this turns a chip thrown straight up after about 0.27 s,
        // at a height of about 0.21, and leaves it about 0.64 below its start when its 0.8 s are
        // over.
        system.Gravity = new Vector3(0f, -6f, 0f);
        system.StartColor = color;
        // Same colour at zero alpha, so chips fade out instead of vanishing at the end of their
        // life.
        system.EndColor = color.WithAlpha(0f);
        root.AddComponent<PoolableParticleController>();
        return root;
    }
}
