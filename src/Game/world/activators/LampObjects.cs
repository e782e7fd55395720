/*
 * Assembles hut and street lamps as entities that switch themselves by the game clock. Both public
 * builders go through Lamp, which puts the time window and its logic on the entity, and the bulb,
 * light and two switch views on a view object. At run time the logic component announces the
 * window, and the views turn on the light and change the bulb's material together.
 * RegisterTemplates offers the same builders as templates.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.World.Activators;

/// <summary>Builds lamps that light from evening to morning: a glowing bulb and a point light.</summary>
public static class LampObjects
{
    public const string HutLampTemplate = "hut_lamp";
    public const string StreetLampTemplate = "street_lamp";
    public const float StreetLampHeight = 5.1f;
    /// <summary>
    /// The start is later than the finish, so the window runs across midnight: 19:00 to 6:00 is
    /// eleven hours.
    /// </summary>
    public static readonly GameTimeValue LightsOn = new(19, 0);
    public static readonly GameTimeValue LightsOff = new(6, 0);

    private static readonly Color32 Pole = new(70, 74, 80);
    private static readonly Color32 BulbColour = new(255, 255, 255);
    /// <summary>
    /// Both bulb materials are shared by every lamp built here, so changing a property of one at
    /// run time would show on the others.
    /// </summary>
    private static readonly Material BulbOff = new("LampBulbOff") { Color = new Color(0.55f, 0.55f, 0.5f) };
    private static readonly Material BulbOn = new("LampBulbOn") { Color = new Color(1f, 0.88f, 0.55f), ShaderName = Material.UnlitShader };

    public static void RegisterTemplates()
    {
        // The lambda delays building until the template is used; it yields a lamp without a parent
        // at the origin, to be placed by whoever creates it.
        WorldTemplates.Register(HutLampTemplate, () => HutLamp(null, string.Empty, Vector3.Zero).SceneObject);
        WorldTemplates.Register(StreetLampTemplate, () => StreetLamp(null, string.Empty, Vector3.Zero).SceneObject);
    }

    /// <summary>A bulb hanging under a ceiling or over a door.</summary>
    public static EntityController HutLamp(SceneObject? parent, string uniqueId, Vector3 localPosition) =>
        Lamp(parent, HutLampTemplate, uniqueId, localPosition, Vector3.Zero, 8f);

    /// <summary>A pole standing at <paramref name="footPosition"/> with the lamp at its head.</summary>
    public static EntityController StreetLamp(SceneObject? parent, string uniqueId, Vector3 footPosition)
    {
        var lamp = Lamp(parent, StreetLampTemplate, uniqueId, footPosition, new Vector3(0f, StreetLampHeight, 0f), 14f);
        // The box is placed by its centre, so half the height, 2.55, makes the pole reach from the
        // foot at 0 up to the bulb at 5.1.
        PropParts.Box(lamp.SceneObject, "Pole", new Vector3(0f, StreetLampHeight * 0.5f, 0f), new Vector3(0.16f, StreetLampHeight, 0.16f), Pole);
        return lamp;
    }

    /// <summary>
    /// The bulb offset moves only the bulb and light within the entity, whose own origin stays at
    /// the given position; this lets a street lamp be placed by its foot.
    /// </summary>
    private static EntityController Lamp(SceneObject? parent, string templateName, string uniqueId, Vector3 localPosition, Vector3 bulbOffset, float range)
    {
        var entity = PropParts.Entity(parent, templateName, uniqueId, localPosition);
        var data = entity.SceneObject.AddComponent<GameTimeEventActivatorDataComponent>();
        data.StartTime = LightsOn;
        data.FinishTime = LightsOff;
        entity.SceneObject.AddComponent<GameTimeEventActivatorLogicComponent>();

        var view = PropParts.View(entity);
        var bulb = PropParts.Box(view, "Bulb", bulbOffset, new Vector3(0.22f, 0.22f, 0.22f), BulbColour, solid: false);
        var light = new SceneObject("Light", view).AddComponent<PointLight>();
        light.Transform.LocalPosition = bulbOffset;
        light.Color = new Color(1f, 0.85f, 0.6f);
        light.Range = range;
        light.Intensity = 1.4f;
        // Starts dark; the lights view enables it on attach if the window is open and the entity
        // visible, or at a later message.
        light.Enabled = false;
        view.AddComponent<GameTimeEventLightsActivatorViewComponent>().Lights.Add(light);
        var glow = view.AddComponent<GameTimeEventMaterialActivatorSwViewComponent>();
        glow.MaterialOnActiveState = BulbOn;
        glow.MaterialOnInactiveState = BulbOff;
        // Links the bulb's own renderer, so the pole added by StreetLamp keeps its colour when the
        // lamp switches.
        glow.MaterialsToSwitch.Add(new MaterialLink { Renderer = bulb.GetComponent<MeshRenderer>() });
        return entity;
    }
}
