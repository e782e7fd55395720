/*
 * Builds the launching rail on the pontoon and the glider standing on it, and wires them together.
 * Build places the rail, gives it a collider and a hint for the player, has Glider assemble the
 * aircraft, then hands the launcher to GliderRail and the rail's transform to HarbourStarter.
 * Register offers the same glider as a world template, without a rail.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Traffic.Air.Content;

/// <summary>The model glider and its launching rail at the harbour pontoon's seaward edge.</summary>
public static class ModelGliderPlacement
{
    public const string TemplateName = "model_glider";
    public const string GliderId = TemplateName + "@1";
    private static readonly Color32 Wood = new(200, 170, 110);
    private static readonly Color32 Wing = new(240, 200, 60);

    /// <summary>
    /// A glider made from the template has its rail pose at the origin and its water level at 0
    /// until those are set.
    /// </summary>
    public static void Register() => WorldTemplates.Register(TemplateName, () => Glider(null, string.Empty, Vector3.Zero, Quaternion.Identity, 0f).Owner!.SceneObject);

    public static void Build(SceneObject parent, Vector3 pontoon, Vector3 outward, float water)
    {
        // Local +Z points out to sea, which is the direction Launch throws the glider.
        var rotation = EulerAngles.LookRotation(outward, Vector3.UnitY);
        // The pontoon position is at water level and its top lies 0.5 m higher, so the rail stands
        // on the top. At 2.5 m out, the 2.4 m beam ends 3.7 m from the centre, inside the edge at
        // 4 m.
        var railAt = pontoon + outward * 2.5f + new Vector3(0f, 0.5f, 0f);
        var rail = new SceneObject("GliderRail", parent) { Layer = PhysicsLayers.Interaction };
        rail.Transform.Position = railAt;
        rail.Transform.Rotation = rotation;
        PropParts.Box(rail, "RailBeam", new Vector3(0f, 0.35f, 0f), new Vector3(0.25f, 0.15f, 2.4f), new Color32(90, 90, 96), solid: false);
        PropParts.Box(rail, "Stand", new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 0.6f), new Color32(60, 60, 64), solid: false);
        // The beam and stand are not solid, so this box is what the player can aim at. It spans
        // heights 0.1 to 0.9 m and so takes in the glider at 0.6 m.
        var box = rail.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.Size = new Vector3(1.4f, 0.8f, 2.4f);
        box.Refresh();
        rail.AddComponent<InteractionHint>().TextKey = "hint_glider_rail";
        var glider = Glider(parent, GliderId, railAt + Vector3.Transform(new Vector3(0f, 0.6f, 0.4f), rotation), rotation, water);
        rail.AddComponent<GliderRail>().Glider = glider;
        parent.AddComponent<HarbourStarter>().Rail = rail.Transform;
    }

    private static GliderLaunchLogicComponent Glider(SceneObject? parent, string uniqueId, Vector3 at, Quaternion rotation, float water)
    {
        var entity = PropParts.Entity(parent, TemplateName, uniqueId, at);
        var root = entity.SceneObject;
        root.Transform.Rotation = rotation;
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 1f;
        // Keeps the glider still on the rail until Launch releases it.
        body.IsKinematic = true;
        body.Drag = 0.05f;
        body.AngularDrag = 0.5f;
        var hull = PropParts.Box(root, "Fuselage", Vector3.Zero, new Vector3(0.12f, 0.12f, 1.1f), Wood, layer: PhysicsLayers.Default);
        hull.Layer = PhysicsLayers.Default;
        PropParts.Box(root, "Wing", new Vector3(0f, 0.06f, 0.1f), new Vector3(1.8f, 0.03f, 0.22f), Wing, solid: false);
        PropParts.Box(root, "Tail", new Vector3(0f, 0.05f, -0.5f), new Vector3(0.5f, 0.02f, 0.12f), Wing, solid: false);
        PropParts.Box(root, "Fin", new Vector3(0f, 0.12f, -0.5f), new Vector3(0.02f, 0.16f, 0.12f), Wing, solid: false);
        var physics = root.AddComponent<AircraftPhysicsLogicComponent>();
        // A model of a kilogram: the motor pulls 8 N and the wing carries its weight from about 16 m/s.
        physics._maxEnginePower = 8f;
        physics._lift = 0.04f;
        physics._zeroLiftSpeed = 80f;
        physics._rollEffect = 0.02f;
        physics._pitchEffect = 0.02f;
        physics._yawEffect = 0.005f;
        physics._bankedTurnEffect = 0.01f;
        physics._aerodynamicEffect = 0.5f;
        root.AddComponent<AircraftControlLogicComponent>();
        // The launcher finds the body, physics and control through GetComponent in OnInit, so they
        // belong on this same object.
        var launcher = root.AddComponent<GliderLaunchLogicComponent>();
        // The rail pose equals the pose the glider is built at, so a reset brings it back exactly
        // here.
        launcher.RailPosition = at;
        launcher.RailRotation = rotation;
        launcher.WaterLevel = water;
        PropParts.View(entity);
        return launcher;
    }
}
