/*
 * Assembles the seaplane from coloured boxes, lamps and components and returns its entity. The
 * root carries the flight logic, while the view below it carries the shapes, lights and engine
 * sound, so everything visible moves with the root. Build serves both the harbour, which passes a
 * parent, id and mooring, and the template factory set up by Register, which passes none of these.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Air.Content;

/// <summary>A white high-wing seaplane on two floats, with navigation lamps, strobes, a landing light and its engine's drone.</summary>
public static class SeaplaneTemplate
{
    public const string TemplateName = "seaplane";

    private static readonly Color32 Body = new(236, 236, 230);
    private static readonly Color32 Trim = new(40, 90, 160);
    private static readonly Color32 Dark = new(40, 40, 44);

    public static void Register() => WorldTemplates.Register(TemplateName, () => Build(null, string.Empty, Vector3.Zero).SceneObject);

    public static EntityController Build(SceneObject? parent, string uniqueId, Vector3 position)
    {
        var entity = PropParts.Entity(parent, TemplateName, uniqueId, position);
        var root = entity.SceneObject;
        // AircraftSoundViewComponent looks this component up for its speed; without it the engine
        // would sound as if at rest.
        root.AddComponent<AircraftLogicComponent>();
        var view = PropParts.View(entity);
        PropParts.Box(view, "Fuselage", new Vector3(0f, 2.2f, 0f), new Vector3(1.3f, 1.4f, 8f), Body, solid: false);
        // The stripe is 2 cm wider and longer than the fuselage, so it stands 1 cm proud and the
        // faces do not flicker against each other.
        PropParts.Box(view, "Stripe", new Vector3(0f, 2.0f, 0f), new Vector3(1.32f, 0.25f, 8.02f), Trim, solid: false);
        PropParts.Box(view, "Wing", new Vector3(0f, 3.0f, 0.8f), new Vector3(11f, 0.15f, 1.6f), Body, solid: false);
        PropParts.Box(view, "Fin", new Vector3(0f, 3.2f, -3.7f), new Vector3(0.12f, 1.6f, 1.2f), Trim, solid: false);
        PropParts.Box(view, "Tailplane", new Vector3(0f, 2.5f, -3.7f), new Vector3(3.6f, 0.1f, 0.9f), Body, solid: false);
        PropParts.Box(view, "Propeller", new Vector3(0f, 2.2f, 4.1f), new Vector3(2.2f, 0.18f, 0.06f), Dark, solid: false);
        // One pass for each side; the struts stand further in, at 0.7 × 1.4 = 0.98 m from the
        // middle.
        foreach (float side in new[] { -1.4f, 1.4f })
        {
            PropParts.Box(view, "Float", new Vector3(side, 0.3f, 0.3f), new Vector3(0.5f, 0.5f, 6f), Body, solid: false);
            PropParts.Box(view, "Strut", new Vector3(side * 0.7f, 1.0f, 0.3f), new Vector3(0.08f, 1.2f, 0.08f), Dark, solid: false);
        }
        var lights = view.AddComponent<AircraftLightsViewComponent>();
        // Red on the left and green on the right, as is usual for aircraft, at the tips of the 11
        // m wing (5.5 m each way).
        lights._staticLights.Add(Lamp(view, "NavLeft", new Vector3(-5.5f, 3.0f, 0.8f), new Color(1f, 0.1f, 0.1f), 4f));
        lights._staticLights.Add(Lamp(view, "NavRight", new Vector3(5.5f, 3.0f, 0.8f), new Color(0.1f, 1f, 0.2f), 4f));
        // The strobes sit 0.1 m outside the wing tips and reach twice as far as the navigation
        // lamps.
        lights._strobeLights.Add(Lamp(view, "StrobeLeft", new Vector3(-5.6f, 3.0f, 0.6f), Color.White, 8f));
        lights._strobeLights.Add(Lamp(view, "StrobeRight", new Vector3(5.6f, 3.0f, 0.6f), Color.White, 8f));
        lights._strobeLights.Add(Lamp(view, "StrobeTail", new Vector3(0f, 4.0f, -4.2f), Color.White, 8f));
        var landing = new SceneObject("LandingLight", view);
        // Just ahead of the nose, which ends at 4 m. No rotation is set, so the beam keeps the
        // view's own direction.
        landing.Transform.LocalPosition = new Vector3(0f, 2.0f, 4.2f);
        var spot = landing.AddComponent<SpotLight>();
        spot.Color = new Color(1f, 0.95f, 0.85f);
        spot.Range = 60f;
        spot.SpotAngle = 40f;
        spot.Intensity = 1.5f;
        spot.Enabled = false;
        lights._landingLights.Add(spot);
        view.AddComponent<AircraftSoundViewComponent>();
        return entity;
    }

    private static Light Lamp(SceneObject view, string name, Vector3 at, Color color, float range)
    {
        var lamp = new SceneObject(name, view);
        lamp.Transform.LocalPosition = at;
        var light = lamp.AddComponent<PointLight>();
        light.Color = color;
        light.Range = range;
        light.Intensity = 1.5f;
        // Lamps start dark and stay so until something enables them.
        light.Enabled = false;
        return light;
    }
}
