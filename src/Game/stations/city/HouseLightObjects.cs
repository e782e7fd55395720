/*
 * Builds the entity that carries a house's evening window panes. RegisterTemplates registers a
 * factory that calls Lights with a made-up sample house, and other callers pass a real one. Lights
 * places the entity at the footprint's centre, gives it a time window for the activator, and hangs
 * six inactive panes under its view. The panes are shared out among the three lists of
 * HouseLightViewComponent, which later decides which list shines.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.City;

/// <summary>Warm window panes on a town house's walls in three sets, lit from one of three evening times until six.</summary>
public static class HouseLightObjects
{
    public const string Template = "house_lights";
    public static readonly GameTimeValue[] LightsOnTimes = [new(18, 30), new(19, 15), new(20, 0)];
    public static readonly GameTimeValue LightsOff = new(6, 0);
    private const float PaneWidth = 1.1f;
    private const float PaneHeight = 0.9f;
    /// <summary>
    /// Distance from the footprint edge to a pane's centre. With panes 0.04 thick, the inner face
    /// stays 0.08 clear of that edge.
    /// </summary>
    private const float PaneOffset = 0.1f;

    /// <summary>
    /// Two meshes cover the four walls: this one is wide along X for the walls facing Z, the other
    /// is wide along Z for the walls facing X. Both meshes and the material are shared by the panes
    /// of all houses, so a change to one shows everywhere.
    /// </summary>
    private static readonly Mesh PaneAlongX = MeshGenerator.Box(new Vector3(PaneWidth, PaneHeight, 0.04f), new Color32(255, 255, 255));
    private static readonly Mesh PaneAlongZ = MeshGenerator.Box(new Vector3(0.04f, PaneHeight, PaneWidth), new Color32(255, 255, 255));
    private static readonly Material Warm = new("HouseWindowLit") { Color = new Color(1f, 0.82f, 0.5f), ShaderName = Material.UnlitShader };

    public static void RegisterTemplates()
    {
        // Only gives the template a shape to build; its empty id and footprint around the origin
        // belong to no placed house.
        var sample = new CityBuilding(string.Empty, string.Empty, new LayoutRect(-5f, -5f, 5f, 5f), 0f, 4.2f, 0, true);
        WorldTemplates.Register(Template, () => Lights(null, string.Empty, sample, 0).SceneObject);
    }

    /// <summary><paramref name="index"/> picks the evening time, so neighbouring houses light one after another.</summary>
    public static EntityController Lights(SceneObject? parent, string uniqueId, CityBuilding house, int index)
    {
        var footprint = house.Footprint;
        var center = new Vector3(footprint.Center.X, house.BaseHeight, footprint.Center.Y);
        var entity = PropParts.Entity(parent, Template, uniqueId, center);
        var data = entity.SceneObject.AddComponent<GameTimeEventActivatorDataComponent>();
        // The remainder wraps the index round the three times: 0 gives 18:30, 1 gives 19:15, 2
        // gives 20:00 and 3 gives 18:30 again. The index must not be negative, or the remainder
        // falls outside the array.
        data.StartTime = LightsOnTimes[index % LightsOnTimes.Length];
        data.FinishTime = LightsOff;
        entity.SceneObject.AddComponent<GameTimeEventActivatorLogicComponent>();
        var view = PropParts.View(entity);
        var lights = view.AddComponent<HouseLightViewComponent>();
        // Half the footprint plus the offset: a house 10 wide has its side panes at 5.1 from the
        // centre.
        float hx = footprint.Width * 0.5f + PaneOffset, hz = footprint.Depth * 0.5f + PaneOffset;
        // Height above the house's base, capped for tall houses: a height of 3 gives 1.35, while
        // anything above about 3.56 gives 1.6.
        float y = MathF.Min(1.6f, house.Height * 0.45f);
        // Each set lights a different mix of the four walls' windows.
        (Vector3 Position, bool AlongX)[] panes =
        [
            (new Vector3(-footprint.Width * 0.25f, y, -hz), true), (new Vector3(footprint.Width * 0.25f, y, -hz), true),
            (new Vector3(hx, y, 0f), false), (new Vector3(-footprint.Width * 0.25f, y, hz), true),
            (new Vector3(footprint.Width * 0.25f, y, hz), true), (new Vector3(-hx, y, 0f), false),
        ];
        List<SceneObject>[] sets = [lights._lightObjects1, lights._lightObjects2, lights._lightObjects3];
        for (int i = 0; i < panes.Length; i++)
        {
            var (position, alongX) = panes[i];
            var pane = new SceneObject("Pane" + i, view);
            pane.Transform.LocalPosition = position;
            var renderer = pane.AddComponent<MeshRenderer>();
            renderer.Mesh = alongX ? PaneAlongX : PaneAlongZ;
            renderer.SharedMaterial = Warm;
            renderer.CastShadows = false;
            // Panes start dark; the view component turns on its chosen set when the time and the
            // level of detail allow.
            pane.SetActive(false);
            sets[i % 3].Add(pane);
            // Even panes join a second set, so each set ends up with three: panes 0, 2, 3 in the
            // first, 0, 1, 4 in the second and 2, 4, 5 in the third. Changing the pane count or
            // order changes this mix.
            if (i % 2 == 0) sets[(i + 1) % 3].Add(pane);
        }
        return entity;
    }
}
