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
    public static readonly GameTimeValue LightsOn = new(19, 0);
    public static readonly GameTimeValue LightsOff = new(6, 0);

    private static readonly Color32 Pole = new(70, 74, 80);
    private static readonly Color32 BulbColour = new(255, 255, 255);
    private static readonly Material BulbOff = new("LampBulbOff") { Color = new Color(0.55f, 0.55f, 0.5f) };
    private static readonly Material BulbOn = new("LampBulbOn") { Color = new Color(1f, 0.88f, 0.55f), ShaderName = Material.UnlitShader };

    /// <summary>A bulb hanging at <paramref name="localPosition"/>, lighting <paramref name="range"/> metres round it.</summary>
    public static EntityController Lamp(SceneObject parent, string templateName, string uniqueId, Vector3 localPosition, float range)
    {
        var entity = PropParts.Entity(parent, templateName, uniqueId, localPosition);
        var data = entity.SceneObject.AddComponent<GameTimeEventActivatorDataComponent>();
        data.StartTime = LightsOn;
        data.FinishTime = LightsOff;
        entity.SceneObject.AddComponent<GameTimeEventActivatorLogicComponent>();

        var view = PropParts.View(entity);
        var bulb = PropParts.Box(view, "Bulb", Vector3.Zero, new Vector3(0.22f, 0.22f, 0.22f), BulbColour, solid: false);
        var light = new SceneObject("Light", view).AddComponent<PointLight>();
        light.Color = new Color(1f, 0.85f, 0.6f);
        light.Range = range;
        light.Intensity = 1.4f;
        light.Enabled = false;
        view.AddComponent<GameTimeEventLightsActivatorViewComponent>().Lights.Add(light);
        var glow = view.AddComponent<GameTimeEventMaterialActivatorSwViewComponent>();
        glow.MaterialOnActiveState = BulbOn;
        glow.MaterialOnInactiveState = BulbOff;
        glow.MaterialsToSwitch.Add(new MaterialLink { Renderer = bulb.GetComponent<MeshRenderer>() });
        return entity;
    }

    /// <summary>A street lamp: a pole with the lamp at its head.</summary>
    public static EntityController StreetLamp(SceneObject parent, string uniqueId, Vector3 footPosition)
    {
        PropParts.Box(parent, uniqueId + "_pole", footPosition + new Vector3(0f, 2.5f, 0f), new Vector3(0.16f, 5f, 0.16f), Pole);
        return Lamp(parent, StreetLampTemplate, uniqueId, footPosition + new Vector3(0f, 5.1f, 0f), 14f);
    }
}
