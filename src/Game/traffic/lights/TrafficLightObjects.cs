/*
 * Builds the scene objects for a junction's signals from baked data. Hub creates the entity, turns
 * the baked link indexes into waypoint references for the data component, and hangs the lamp poles
 * under the view object. CarLights and WalkLight build one pole apiece, and both get their lamps
 * from Lamp, which hands them back switched off. The data side and the view side of an approach
 * are tied together by SideId, and the poles' controllers are what later code reaches the lamps
 * through.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Lights;

/// <summary>
/// A junction's traffic-light entity: the hub's sides with their lane and crossing links, a pole with red, amber and
/// green lamps at each approach's right kerb, and walk lights at the crosswalk ends.
/// </summary>
public static class TrafficLightObjects
{
    public const string Template = "traffic_light";
    private const float PoleHeight = 3.2f;
    private const float LampSize = 0.3f;
    private const float WalkPoleHeight = 2.3f;

    private static readonly Color32 Pole = new(70, 74, 78);
    private static readonly Color32 Housing = new(30, 32, 34);
    private static readonly Color32 DarkLamp = new(48, 50, 52);
    private static readonly Mesh LampMesh = MeshGenerator.Box(new Vector3(LampSize, LampSize, 0.04f), new Color32(255, 255, 255));
    /// <summary>
    /// The index is the lamp's slot, counted from the bottom: 0 green, 1 amber, 2 red. CarLights
    /// uses the same index for height, material and light object, so reordering this list moves the
    /// colours on the pole.
    /// </summary>
    private static readonly Material[] LampMaterials =
    [
        Unlit("TrafficLampGreen", new Color(0.2f, 1f, 0.35f)),
        Unlit("TrafficLampAmber", new Color(1f, 0.7f, 0.1f)),
        Unlit("TrafficLampRed", new Color(1f, 0.12f, 0.08f)),
    ];
    private static readonly Material WalkRed = Unlit("WalkLightRed", new Color(1f, 0.15f, 0.1f));
    private static readonly Material WalkGreen = Unlit("WalkLightGreen", new Color(0.25f, 1f, 0.4f));

    /// <summary>
    /// The template is a hub without sides, so the empty waypoint array is not indexed while it is
    /// built.
    /// </summary>
    public static void RegisterTemplates() =>
        WorldTemplates.Register(Template, () => Hub(null, string.Empty, new BakedLightHub(Vector3.Zero), Array.Empty<TrafficNavigationWaypoint>()).SceneObject);

    private static Material Unlit(string name, Color color) => new(name) { Color = color, ShaderName = Material.UnlitShader };

    /// <summary>
    /// The links in the baked sides are indexes into the bake's waypoint list, so the waypoints
    /// array must hold the scene waypoints in that same order.
    /// </summary>
    public static EntityController Hub(SceneObject? parent, string uniqueId, BakedLightHub baked, TrafficNavigationWaypoint[] waypoints)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, baked.Position);
        var data = entity.SceneObject.AddComponent<TrafficLightHubDataComponent>();
        entity.SceneObject.AddComponent<TrafficLightHubController>();
        var view = PropParts.View(entity);
        var hubView = view.AddComponent<TrafficLightHubViewComponent>();
        var sides = new TrafficSideInfo[baked.Sides.Count];
        for (int s = 0; s < sides.Length; s++)
        {
            var bakedSide = baked.Sides[s];
            var side = new TrafficSideInfo { SideId = bakedSide.SideId, MoveDuration = bakedSide.MoveDuration };
            foreach (var (from, to) in bakedSide.VehicleLinks) side.VehicleLinks.Add(new TrafficNavigationWaypointLinkedData { From = waypoints[from], To = waypoints[to] });
            foreach (var (from, to) in bakedSide.PedestrianLinks) side.PedestrianLinks.Add(new TrafficNavigationWaypointLinkedData { From = waypoints[from], To = waypoints[to] });
            sides[s] = side;
            var sideView = new TrafficSideView { SideId = bakedSide.SideId };
            // The counter runs on from the poles into the walk lights, so a side 0 with one pole
            // and two walk lights gets Pole0_0, Walk0_1 and Walk0_2.
            int n = 0;
            // Baked positions are in island space, while the poles are placed locally under the
            // view, hence the subtraction of the hub's position.
            foreach (var (at, yaw) in bakedSide.Poles) sideView.VehicleLights.Add(CarLights(view, $"Pole{s}_{n++}", at - baked.Position, yaw));
            foreach (var (at, yaw) in bakedSide.WalkLights) sideView.WalkLights.Add(WalkLight(view, $"Walk{s}_{n++}", at - baked.Position, yaw));
            hubView.SideViews.Add(sideView);
        }
        data.TrafficSideInfos = sides;
        return entity;
    }

    private static TrafficLightController CarLights(SceneObject view, string name, Vector3 local, float yaw)
    {
        var pole = new SceneObject(name, view);
        pole.Transform.LocalPosition = local;
        pole.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        PropParts.Box(pole, "Post", new Vector3(0f, PoleHeight * 0.5f, 0f), new Vector3(0.14f, PoleHeight, 0.14f), Pole, solid: false);
        PropParts.Box(pole, "Head", new Vector3(0f, PoleHeight + 0.45f, 0.05f), new Vector3(0.42f, 1.1f, 0.26f), Housing, solid: false);
        var lights = pole.AddComponent<TrafficLightController>();
        for (int i = 0; i < 3; i++)
        {
            // Green at the bottom, red on top; a dark disc stays behind each lamp so an unlit lamp reads as off.
            var at = new Vector3(0f, PoleHeight + 0.1f + i * 0.34f, 0.19f);
            PropParts.Box(pole, "Dark" + i, at - new Vector3(0f, 0f, 0.01f), new Vector3(LampSize, LampSize, 0.03f), DarkLamp, solid: false);
            // Writes by index, so the controller must already have three slots when it is added.
            // The lamps sit at heights 3.3, 3.64 and 3.98, inside the head that spans 3.1 to 4.2.
            lights._lightObjects[i] = Lamp(pole, "Lamp" + i, at, LampMaterials[i]);
        }
        return lights;
    }

    private static WalkTrafficLightController WalkLight(SceneObject view, string name, Vector3 local, float yaw)
    {
        var pole = new SceneObject(name, view);
        pole.Transform.LocalPosition = local;
        pole.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        PropParts.Box(pole, "Post", new Vector3(0f, WalkPoleHeight * 0.5f, 0f), new Vector3(0.1f, WalkPoleHeight, 0.1f), Pole, solid: false);
        PropParts.Box(pole, "Head", new Vector3(0f, WalkPoleHeight + 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.2f), Housing, solid: false);
        var walk = pole.AddComponent<WalkTrafficLightController>();
        // Both lamps start dark here; the red one comes on with the first SetCrossingOpen(false),
        // the green one with SetCrossingOpen(true).
        walk._walkLightObject = Lamp(pole, "Red", new Vector3(0f, WalkPoleHeight + 0.3f, 0.11f), WalkRed);
        walk.OpenLightObject = Lamp(pole, "Green", new Vector3(0f, WalkPoleHeight + 0.1f, 0.11f), WalkGreen);
        walk.OpenLightObject.SetActive(false);
        return walk;
    }

    private static SceneObject Lamp(SceneObject parent, string name, Vector3 local, Material material)
    {
        var lamp = new SceneObject(name, parent);
        lamp.Transform.LocalPosition = local;
        var renderer = lamp.AddComponent<MeshRenderer>();
        // The mesh is shared by the car and walk lamps, so lamps differ by material alone and a
        // change to the mesh shows on both kinds.
        renderer.Mesh = LampMesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        lamp.SetActive(false);
        return lamp;
    }
}
