using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Boats.Templates;

/// <summary>
/// The harbour skiff: an open 4.2 m hull of 350 kg with a centre console and an outboard, floating on a box
/// sampled by eight voxels a quarter metre deep, a 40 L tank.
/// </summary>
public static class SkiffBoatTemplate
{
    public const string TemplateName = "skiff_boat";
    public const float Mass = 350f;
    public const float Length = 4.2f;
    public const float Beam = 1.7f;
    public const float HullHeight = 0.8f;

    /// <summary>The floating box reaches the gunwale's top: eight voxels in it float the hull a quarter metre deep.</summary>
    public const float ColliderHeight = 0.9f;

    /// <summary>How deep the keel lies when it floats unmanned.</summary>
    public const float Draft = 0.25f;

    /// <summary>Interaction boxes reach this far over the keel: 1.8 m above the jetty's deck when moored.</summary>
    public const float ReachTop = Draft + Jetty.DeckAboveWater + 1.8f;

    public const float ExitSide = 1.5f;

    /// <summary>An exit stands this far over the jetty's deck, so the player's sphere clears the planks.</summary>
    public const float ExitHeight = Draft + Jetty.DeckAboveWater + 0.6f;

    private static readonly Color32 Hull = new(226, 222, 208);
    private static readonly Color32 Stripe = new(40, 88, 140);
    private static readonly Color32 Floor = new(150, 140, 120);
    private static readonly Color32 Console = new(70, 74, 80);
    private static readonly Color32 Motor = new(36, 38, 44);

    public static void Register() => WorldTemplates.Register(TemplateName, Build);

    public static SceneObject Build()
    {
        var entity = PropParts.Entity(null, TemplateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Default;
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = Mass;
        var hull = root.AddComponent<BoxCollider>();
        hull.Center = new Vector3(0f, ColliderHeight * 0.5f, 0f);
        hull.Size = new Vector3(Beam, ColliderHeight, Length);
        hull.Refresh();

        var settings = root.AddComponent<BoatSettingsDataComponent>();
        root.AddComponent<BoatSettingsLogicComponent>();
        // The sensor sits at the keel: the boat is in the water as soon as its bottom is.
        Floating.Add(root, hull, body, new Vector3(0f, 0.05f, 0f), 0.3f);
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { 40f, 400f };
        root.AddComponent<LodLogicComponent>();

        var view = PropParts.View(entity);
        BuildLook(view);
        view.AddComponent<BoatPlayerSoundViewComponent>();

        var helm = new Vector3(0.35f, 0f, -0.3f);
        Interaction(root, "Helm", new Vector3(helm.X, 0f, helm.Z - 0.3f), new Vector3(1f, 0f, 1.2f), PlayerVehicleLogicComponent.CabinLinkId, entity);
        Interaction(root, "Outboard", new Vector3(0f, 0f, -Length * 0.5f - 0.15f), new Vector3(0.7f, 0f, 0.6f), BoatPlayerLogicComponent.BonnetLinkId, entity);

        settings.ControlPoint = Point(root, "ControlPoint", new Vector3(helm.X, 0.9f, helm.Z - 0.55f));
        settings.CameraRaycastPoint = Point(root, "CameraRaycastPoint", new Vector3(0f, 2.2f, -0.5f));
        settings.ExitPoints.Add(Point(root, "ExitStarboard", new Vector3(ExitSide, ExitHeight, helm.Z)));
        settings.ExitPoints.Add(Point(root, "ExitPort", new Vector3(-ExitSide, ExitHeight, helm.Z)));
        settings.ExitPoints.Add(Point(root, "ExitAstern", new Vector3(0f, ExitHeight, -Length * 0.5f - 1.2f)));
        settings.AttackPoints.Add(Point(root, "AttackHelm", new Vector3(helm.X, 1.5f, helm.Z - 0.55f)));
        return root;
    }

    /// <summary>A low hull with a blue stripe, a pointed bow, a floor, the console with its wheel and the outboard.</summary>
    private static void BuildLook(SceneObject view)
    {
        float half = Length * 0.5f;
        PropParts.Box(view, "Bottom", new Vector3(0f, 0.06f, -0.25f), new Vector3(Beam, 0.12f, Length - 0.5f), Hull, solid: false);
        PropParts.Box(view, "Floor", new Vector3(0f, 0.2f, -0.3f), new Vector3(Beam - 0.16f, 0.04f, Length - 1f), Floor, solid: false);
        foreach (float side in new[] { -1f, 1f })
        {
            PropParts.Box(view, "Side", new Vector3(side * (Beam * 0.5f - 0.04f), 0.4f, -0.25f), new Vector3(0.08f, 0.8f, Length - 0.5f), Hull, solid: false);
            PropParts.Box(view, "Stripe", new Vector3(side * (Beam * 0.5f), 0.62f, -0.25f), new Vector3(0.02f, 0.1f, Length - 0.5f), Stripe, solid: false);
            var bow = PropParts.Box(view, "BowSide", new Vector3(side * 0.45f, 0.45f, half - 0.5f), new Vector3(0.08f, 0.7f, 1.2f), Hull, solid: false);
            bow.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, -side * 35f, 0f));
        }
        PropParts.Box(view, "BowDeck", new Vector3(0f, 0.72f, half - 0.45f), new Vector3(1.1f, 0.06f, 0.9f), Hull, solid: false);
        PropParts.Box(view, "Stem", new Vector3(0f, 0.45f, half - 0.05f), new Vector3(0.12f, 0.7f, 0.12f), Hull, solid: false);
        PropParts.Box(view, "Transom", new Vector3(0f, 0.4f, -half + 0.04f), new Vector3(Beam, 0.8f, 0.08f), Hull, solid: false);
        PropParts.Box(view, "Console", new Vector3(0.35f, 0.65f, -0.3f), new Vector3(0.6f, 0.9f, 0.5f), Console, solid: false);
        PropParts.Box(view, "Windscreen", new Vector3(0.35f, 1.2f, -0.15f), new Vector3(0.6f, 0.25f, 0.04f), new Color32(160, 200, 220), solid: false);
        PropParts.Box(view, "Wheel", new Vector3(0.35f, 1.05f, -0.58f), new Vector3(0.3f, 0.3f, 0.04f), Motor, solid: false);
        PropParts.Box(view, "Seat", new Vector3(0.35f, 0.45f, -1.15f), new Vector3(0.6f, 0.12f, 0.45f), Stripe, solid: false);
        PropParts.Box(view, "Bench", new Vector3(0f, 0.45f, -1.7f), new Vector3(Beam - 0.2f, 0.1f, 0.35f), Floor, solid: false);
        PropParts.Box(view, "Cowling", new Vector3(0f, 0.95f, -half - 0.2f), new Vector3(0.36f, 0.45f, 0.45f), Motor, solid: false);
        PropParts.Box(view, "Leg", new Vector3(0f, 0.3f, -half - 0.18f), new Vector3(0.1f, 0.9f, 0.14f), Motor, solid: false);
        PropParts.Box(view, "Propeller", new Vector3(0f, -0.1f, -half - 0.25f), new Vector3(0.3f, 0.3f, 0.04f), Motor, solid: false);
    }

    /// <summary>A use box from the boat's floor up to the reach over the jetty.</summary>
    private static void Interaction(SceneObject root, string name, Vector3 footprintCentre, Vector3 footprint, string link, Coastborne.Game.Entities.EntityController entity)
    {
        var obj = new SceneObject(name, root) { Layer = PhysicsLayers.Interaction };
        float bottom = 0.3f;
        obj.Transform.LocalPosition = footprintCentre with { Y = (bottom + ReachTop) * 0.5f };
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(footprint.X, ReachTop - bottom, footprint.Z);
        box.Refresh();
        obj.AddComponent<InteractionPoint>().Bind(entity, link);
    }

    private static Transform Point(SceneObject root, string name, Vector3 local)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }
}
