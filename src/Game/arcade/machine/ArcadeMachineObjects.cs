/*
 * Builds the cabinet as a small tree of scene objects around one entity. Cabinet hangs the boxes
 * on the entity's root, then fills the data component with the screen and the marker points, and
 * adds the logic component last. Screen makes the surface that is both drawn and interacted with,
 * and Point makes the empty markers. Positions are local to the root, with y = 0 at the cabinet's
 * foot and the front at z = 0.36, and many derive from the size constants, so a changed constant
 * moves several parts.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>
/// The low-poly arcade cabinet: a body with a marquee, a control deck with a stick and buttons, a coin tray, and
/// the screen at eye height that the player uses it by. It faces +Z; the player stands 0.7 m in front.
/// </summary>
public static class ArcadeMachineObjects
{
    public const string Template = "arcade_machine";
    public const string HintKey = "arcade_machine";
    public const string ScreenLinkId = "screen";
    public const float Width = 0.72f;
    public const float DepthSize = 0.72f;
    public const float Height = 1.9f;

    /// <summary>The screen, 2 : 3 like the game's picture.</summary>
    public static readonly Vector2 ScreenSize = new(0.4f, 0.6f);
    /// <summary>Just in front of the bezel, whose face is 0.015 m out from the cabinet's front.</summary>
    public static readonly Vector3 ScreenCenter = new(0f, 1.5f, DepthSize * 0.5f + 0.022f);
    public static readonly Vector3 ControlPoint = new(0f, 0.1f, DepthSize * 0.5f + 0.7f);
    /// <summary>
    /// The tray's upper surface, not its centre: Cabinet places the 0.02 thick box 0.01 lower and
    /// the tray point 0.02 higher.
    /// </summary>
    public static readonly Vector3 TrayTop = new(0.2f, 1.02f, DepthSize * 0.5f + 0.16f);

    private static readonly Color32 Body = new(40, 36, 92);
    private static readonly Color32 Trim = new(230, 70, 150);
    private static readonly Color32 Deck = new(26, 26, 34);
    private static readonly Color32 Bezel = new(12, 12, 16);
    private static readonly Color32 Stick = new(220, 40, 40);
    private static readonly Color32 Button = new(250, 210, 40);
    /// <summary>
    /// Built when the first cabinet needs it and then shared, so a change to this mesh shows on
    /// every cabinet.
    /// </summary>
    private static readonly Lazy<Mesh> ScreenMesh = new(BuildScreenMesh);

    /// <summary>
    /// Hands over a factory that builds a cabinet with no parent and an empty id at the origin.
    /// </summary>
    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => Cabinet(null, string.Empty, Vector3.Zero, 0f).SceneObject);

    public static EntityController Cabinet(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        float front = DepthSize * 0.5f;
        PropParts.Box(root, "Base", new Vector3(0f, 0.5f, 0f), new Vector3(Width, 1f, DepthSize), Body, layer: PhysicsLayers.Props);
        // Spans y 1.0 to 1.9, from the top of the base to Height, and z -0.36 to 0.24, so its back
        // is flush with the base while its face sits 0.12 further in.
        PropParts.Box(root, "Head", new Vector3(0f, 1.45f, -0.06f), new Vector3(Width, 0.9f, DepthSize - 0.12f), Body, layer: PhysicsLayers.Props);
        // Wider than the body by 0.04, so it overhangs 0.02 on each side and its ends do not share
        // a plane with the body's sides.
        PropParts.Box(root, "Marquee", new Vector3(0f, Height - 0.05f, 0.02f), new Vector3(Width + 0.04f, 0.14f, DepthSize - 0.04f), Trim, solid: false);
        // Centred half its 0.01 thickness outside the body, so its inner face lies exactly on the
        // side.
        PropParts.Box(root, "SideStripeLeft", new Vector3(-Width * 0.5f - 0.005f, 0.95f, 0f), new Vector3(0.01f, 1.7f, 0.06f), Trim, solid: false);
        PropParts.Box(root, "SideStripeRight", new Vector3(Width * 0.5f + 0.005f, 0.95f, 0f), new Vector3(0.01f, 1.7f, 0.06f), Trim, solid: false);
        PropParts.Box(root, "Deck", new Vector3(0f, 1.0f, front + 0.1f), new Vector3(Width, 0.06f, 0.24f), Deck, layer: PhysicsLayers.Props);
        PropParts.Box(root, "Stick", new Vector3(-0.18f, 1.08f, front + 0.1f), new Vector3(0.05f, 0.1f, 0.05f), Stick, solid: false);
        PropParts.Box(root, "ButtonA", new Vector3(0f, 1.04f, front + 0.1f), new Vector3(0.06f, 0.03f, 0.06f), Button, solid: false);
        PropParts.Box(root, "ButtonB", new Vector3(0.08f, 1.04f, front + 0.08f), new Vector3(0.06f, 0.03f, 0.06f), Button, solid: false);
        PropParts.Box(root, "Tray", new Vector3(TrayTop.X, TrayTop.Y - 0.01f, TrayTop.Z), new Vector3(0.2f, 0.02f, 0.14f), Trim, layer: PhysicsLayers.Props);
        // The centre is 0.005 in front of the cabinet's front and half the thickness is 0.01,
        // which gives the face at 0.015. The screen at 0.022 clears it by 0.007, so the two do not
        // flicker against each other.
        PropParts.Box(root, "Bezel", new Vector3(0f, ScreenCenter.Y, front - 0.045f + 0.05f), new Vector3(ScreenSize.X + 0.08f, ScreenSize.Y + 0.08f, 0.02f), Bezel,
            solid: false);

        var data = root.AddComponent<BrickwaveArcadeMachineDataComponent>();
        data.Screen = Screen(entity, root);
        data.ControlPoint = Point(root, "ControlPoint", ControlPoint);
        // Left and right are the cabinet's own: ExitLeft at -X is on the right of a player facing
        // the screen. The side exits are level with the control point in z, and the front one is
        // 0.3 further out.
        data.ExitPoints.Add(Point(root, "ExitFront", new Vector3(0f, 0.6f, front + 1.0f)));
        data.ExitPoints.Add(Point(root, "ExitLeft", new Vector3(-0.9f, 0.6f, front + 0.7f)));
        data.ExitPoints.Add(Point(root, "ExitRight", new Vector3(0.9f, 0.6f, front + 0.7f)));
        data.TrayPoint = Point(root, "TrayPoint", TrayTop + new Vector3(0f, 0.02f, 0f));
        // Added after the data component is filled, so the logic does not start beside unset
        // points.
        root.AddComponent<BrickwaveArcadeMachineLogicComponent>();
        return entity;
    }

    /// <summary>The screen shows the machine's picture and is where the player uses the machine.</summary>
    private static MeshRenderer Screen(EntityController entity, SceneObject root)
    {
        var screen = new SceneObject("Screen", root) { Layer = PhysicsLayers.Props };
        screen.Transform.LocalPosition = ScreenCenter;
        var renderer = screen.AddComponent<MeshRenderer>();
        renderer.Mesh = ScreenMesh.Value;
        // Each cabinet gets its own material although the mesh is shared, so a picture set on one
        // screen does not appear on the others. Unlit keeps the picture's brightness independent
        // of the scene's lights.
        renderer.SharedMaterial = new Material("ArcadeScreen") { Color = new Color(0.05f, 0.06f, 0.12f), ShaderName = Material.UnlitShader };
        renderer.CastShadows = false;
        var collider = screen.AddComponent<BoxCollider>();
        collider.Size = new Vector3(ScreenSize.X, ScreenSize.Y, 0.02f);
        // Follows the new size, so that the refresh works with the final box.
        collider.Refresh();
        screen.AddComponent<InteractionPoint>().Bind(entity, ScreenLinkId);
        screen.AddComponent<InteractionHint>().TextKey = HintKey;
        return renderer;
    }

    /// <summary>
    /// The position is local, so the marker moves and turns with the cabinet.
    /// </summary>
    private static Transform Point(SceneObject root, string name, Vector3 local)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }

    /// <summary>A quad facing +Z with the picture's texture coordinates, v up from its bottom.</summary>
    private static Mesh BuildScreenMesh()
    {
        float hx = ScreenSize.X * 0.5f, hy = ScreenSize.Y * 0.5f;
        var builder = new MeshBuilder();
        // Seen from the front (+Z) the viewer's left is +X.
        builder.AddQuad(new Vector3(hx, hy, 0f), new Vector3(-hx, hy, 0f), new Vector3(-hx, -hy, 0f), new Vector3(hx, -hy, 0f), Color32.White);
        var mesh = builder.Build("ArcadeScreen");
        // Six coordinates for four corners, because the quad is two triangles that repeat the
        // top-left and bottom-right corners. The order must match the vertices from AddQuad: the
        // first corner, (hx, hy), is the viewer's top left and gets (0, 1).
        mesh.SetTexCoords([new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 1f), new(1f, 0f), new(0f, 0f)]);
        return mesh;
    }
}
