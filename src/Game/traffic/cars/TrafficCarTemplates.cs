/*
 * Builds the scene objects for traffic cars in code and hands their builders to the template
 * registry. Register ties each name in Models to BuildCar and adds the driver, physics and
 * exterior templates, which are separate objects holding data and logic components. BuildCar takes
 * its dimensions from ShapeOf, then adds colliders, settings, level of detail, marker, body,
 * paint, lamps and wheels, with Tune, Lamps and Wheel doing the detailed work. Lamp meshes and
 * materials are static and shared between cars, so a change to one shows on all of them.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Exterior;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.Vehicles.Views;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>
/// The traffic's cars: thirteen models on five low-poly bodies (saloon, coupe, estate, pickup, van), each with four
/// paints to wear, with the driver and the lightweight physics that every traffic car carries.
/// </summary>
public static class TrafficCarTemplates
{
    public const string DriverTemplate = "default_traffic_ai";
    public const string PhysicsTemplate = "car_lightweight_physics";
    /// <summary>
    /// One radius feeds Tune, the axle data and the wheel mounts, so the three agree when it
    /// changes.
    /// </summary>
    public const float WheelRadius = 0.34f;
    public const float SuspensionDistance = 0.22f;

    private static readonly Color32 Chrome = new(170, 170, 165);
    /// <summary>
    /// A white box shared by the lamps: Lamp gives it its size through the local scale and its
    /// colour through the material.
    /// </summary>
    private static readonly Mesh LampMesh = MeshGenerator.Box(new Vector3(1f, 1f, 1f), new Color32(255, 255, 255));
    private static readonly Material HeadLampLit = Unlit("TrafficHeadLamp", new Color(1f, 0.96f, 0.8f));
    private static readonly Material TailLampLit = Unlit("TrafficTailLamp", new Color(0.9f, 0.08f, 0.05f));
    private static readonly Material BrakeLampLit = Unlit("TrafficBrakeLamp", new Color(1f, 0.15f, 0.1f));
    private static readonly Material IndicatorLit = Unlit("TrafficIndicator", new Color(1f, 0.6f, 0.05f));
    private static readonly Material BeamLit = Unlit("TrafficHeadlightBeam", new Color(0.42f, 0.39f, 0.28f));

    /// <summary>
    /// Picks the dimensions in ShapeOf and the mass in BuildCar. A value added here without its own
    /// case in ShapeOf gets the van's shape but the lighter mass of 1400.
    /// </summary>
    public enum Body
    {
        Saloon,
        Coupe,
        Estate,
        Pickup,
        Van,
    }

    // The fleet's paints, period colours that stay apart from one another under the evening's light.
    private static readonly Color32 Navy = new(40, 70, 120);
    /// <summary>
    /// Static fields are set in the order they are written, so the paints must stay above Models;
    /// below it, the table would read colours not yet set.
    /// </summary>
    private static readonly Color32 Red = new(170, 30, 35);
    private static readonly Color32 Black = new(30, 30, 34);
    private static readonly Color32 Cream = new(200, 190, 160);
    private static readonly Color32 Green = new(70, 110, 80);
    private static readonly Color32 Mustard = new(230, 160, 30);
    private static readonly Color32 SteelBlue = new(120, 140, 150);
    private static readonly Color32 Orange = new(210, 110, 40);
    private static readonly Color32 Maroon = new(110, 40, 60);
    private static readonly Color32 White = new(225, 225, 220);
    private static readonly Color32 OffWhite = new(235, 235, 230);
    private static readonly Color32 DuskBlue = new(60, 60, 90);
    private static readonly Color32 Olive = new(90, 100, 60);
    private static readonly Color32 SkyBlue = new(90, 150, 200);
    private static readonly Color32 Teal = new(40, 120, 120);
    private static readonly Color32 Silver = new(175, 178, 182);
    private static readonly Color32 Yellow = new(235, 205, 60);
    private static readonly Color32 Brown = new(110, 75, 50);
    private static readonly Color32 Lime = new(130, 170, 60);
    private static readonly Color32 PaleBlue = new(150, 180, 210);
    private static readonly Color32 Copper = new(160, 90, 50);

    /// <summary>
    /// Every model the traffic draws from, in the order the traffic manager names them, with its colour sets: the
    /// model's own paint first, the one its body is built in.
    /// </summary>
    public static readonly (string Name, Body Body, Color32[] Paints)[] Models =
    [
        ("chevrolet_suburban_car", Body.Estate, [Navy, White, Brown, Teal]),
        ("chevrolet_impala_car", Body.Saloon, [Red, SkyBlue, Black, Cream]),
        ("cadillac_fleetwood_car", Body.Saloon, [Black, Silver, Maroon, White]),
        ("mercedes_w123_car", Body.Saloon, [Cream, Silver, PaleBlue, Green]),
        ("dodge_monaco_car", Body.Saloon, [Green, Brown, Navy, Silver]),
        ("plymouth_satellite_car", Body.Coupe, [Mustard, Red, Black, Teal]),
        ("ford_ranger_car", Body.Pickup, [SteelBlue, Red, Yellow, White]),
        ("ford_bronco_car", Body.Estate, [Orange, White, Olive, SkyBlue]),
        ("chevrolet_el_camino_car", Body.Pickup, [Maroon, Copper, Black, Lime]),
        ("bmw_2000_car", Body.Coupe, [White, Red, PaleBlue, Silver]),
        ("ford_econoline_e150_car", Body.Van, [OffWhite, Yellow, Brown, SkyBlue]),
        ("lincoln_continental_car", Body.Saloon, [DuskBlue, Black, Silver, Maroon]),
        ("mule_car", Body.Van, [Olive, Cream, SteelBlue, Copper]),
    ];

    public static void Register()
    {
        // The loop variables are new on each pass, so each lambda keeps its own name, body and
        // paints.
        foreach (var (name, body, paints) in Models) WorldTemplates.Register(name, () => BuildCar(name, body, paints));
        WorldTemplates.Register(DriverTemplate, BuildDriver);
        WorldTemplates.Register(PhysicsTemplate, BuildPhysics);
        WorldTemplates.Register(SimpleCarExteriorLogicComponent.TemplateName, BuildExterior);
    }

    /// <summary>
    /// Unlit materials ignore the scene's lighting, so a lamp shows its full colour at night.
    /// </summary>
    private static Material Unlit(string name, Color color) => new(name) { Color = color, ShaderName = Material.UnlitShader };

    public static CarBodyShape ShapeOf(Body body, Color32 paint)
    {
        // Sixty per cent of each channel, cut to a whole number, makes a darker shade of the
        // paint: maroon (110, 40, 60) gives (66, 24, 36). Only the pickup uses it.
        var trim = new Color32((byte)(paint.R * 0.6f), (byte)(paint.G * 0.6f), (byte)(paint.B * 0.6f));
        return body switch
        {
            Body.Saloon => new CarBodyShape(4.8f, 1.85f, 0.42f, 0.5f, 2.4f, 1.42f, 0.9f, 1.45f, CarRearKind.Bed, paint, Chrome),
            Body.Coupe => new CarBodyShape(4.5f, 1.8f, 0.4f, 0.48f, 1.9f, 1.36f, 0.55f, 1.6f, CarRearKind.Bed, paint, Chrome),
            Body.Estate => new CarBodyShape(4.9f, 1.95f, 0.55f, 0.55f, 1.6f, 1.8f, 0.85f, 1.4f, CarRearKind.Box, paint, paint),
            Body.Pickup => new CarBodyShape(4.8f, 1.85f, 0.5f, 0.55f, 1.5f, 1.75f, 0.7f, 1.6f, CarRearKind.Bed, paint, trim),
            _ => new CarBodyShape(4.9f, 2.0f, 0.5f, 0.6f, 1.3f, 2.1f, 1.45f, 0.9f, CarRearKind.Box, paint, paint),
        };
    }

    /// <summary>A traffic car of a body, built in its first paint and able to wear each of <paramref name="paints"/>.</summary>
    public static SceneObject BuildCar(string name, Body body, Color32[] paints)
    {
        // Indexing the first paint means an empty array throws here, before any object is made.
        var shape = ShapeOf(body, paints[0]);
        var entity = PropParts.Entity(null, name, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Default;
        root.AddComponent<RigidBodyComponent>().Mass = body == Body.Van ? 1900f : 1400f;
        LowPolyCarBuilder.AddColliders(root, shape);
        var settings = root.AddComponent<SimpleCarSettingDataComponent>();
        // Tuned before the logic component goes on, so these values are already in place at that
        // moment; the marker, paint count and wheel axes are only filled further down.
        Tune(settings, shape);
        root.AddComponent<SimpleCarSettingLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { 40f, 400f };
        root.AddComponent<LodLogicComponent>();
        // The marker sits on a child object and takes width as X and length as Y. For 1.85 by 4.8
        // its trigger sphere gets a radius of half the diagonal, about 2.57.
        settings.SelfMarker = TrafficMarkerData.Create(root, new Vector2(shape.Width, shape.Length), new Vector3(0f, 0.8f, 0f));

        var view = PropParts.View(entity);
        // BuildBody fills this list with the renderers that wear the paint, and AddExterior then
        // takes it, so the body has to be built first.
        var painted = new List<MeshRenderer>();
        LowPolyCarBuilder.BuildBody(view, shape, painted);
        settings.ExteriorSetsCount = CarPaint.AddExterior(view, painted, paints);
        Lamps(view, shape);
        view.AddComponent<SimpleTrafficCarAiSoundViewComponent>();
        view.AddComponent<SimpleCarLightweightPhysicsSuspensionViewComponent>();
        // Wheels are placed in proportion to the body: a length of 4.8 puts the axles 1.488 ahead
        // of and behind the centre, and a width of 1.85 puts the wheels 0.785 to each side, 0.14
        // in from the flank.
        float axle = shape.Length * 0.31f;
        float track = shape.Width * 0.5f - 0.14f;
        var axles = new List<WheelAxisData>();
        // The front axle comes first, so index 0 of WheelAxes is the steered one and index 1 the
        // driven one.
        foreach (bool front in new[] { true, false })
        {
            float z = front ? axle : -axle;
            axles.Add(new WheelAxisData
            {
                DriveShare = front ? 0f : 0.5f,
                IsSteered = front,
                IsRearAxle = !front,
                WheelCenterHeight = WheelRadius,
                LeftWheel = Wheel(root, front ? "WheelFrontLeft" : "WheelRearLeft", new Vector3(-track, 0f, z)),
                RightWheel = Wheel(root, front ? "WheelFrontRight" : "WheelRearRight", new Vector3(track, 0f, z)),
            });
        }
        settings.WheelAxes = axles.ToArray();
        return root;
    }

    /// <summary>
    /// Writes the same handling for each body; of the shape, only the front end matters, since it
    /// moves the raycast position. The marker, paint count and wheel axes are left to BuildCar.
    /// </summary>
    public static void Tune(SimpleCarSettingDataComponent settings, CarBodyShape shape)
    {
        settings.CentreOfMassOffset = new Vector3(0f, 0.35f, 0f);
        settings.MaximumVelocity = 30f;
        settings.SteerLock = 34f;
        settings.ForwardTorque = 1100f;
        settings.ReverseTorque = 600f;
        settings.BrakeTorque = 1300f;
        settings.HandbrakeTorque = 2500f;
        settings.WheelRadius = WheelRadius;
        settings.BrokenWheelRadius = WheelRadius * 0.75f;
        settings.DefaultWheelItemName = "car_wheel_road";
        settings.RaycastPosition = new Vector3(0f, 0.8f, shape.FrontZ + 5f);
        settings.RaycastLength = 10f;
        settings.RaycastRadius = 2f;
        settings.AvoidanceDistance = 6f;
    }

    /// <summary>Lit lamps just proud of the body's own: head and tail lamps, brake lamps and indicators, all dark at first.</summary>
    private static void Lamps(SceneObject view, CarBodyShape shape)
    {
        var lamps = view.AddComponent<TrafficCarLampsView>();
        float halfWidth = shape.Width * 0.5f;
        float y = shape.BeltHeight - 0.12f;
        foreach (float side in new[] { -1f, 1f })
        {
            lamps.HeadLamps.Add(Lamp(view, "HeadLampLit", new Vector3(side * halfWidth * 0.72f, y, shape.FrontZ + 0.06f), new Vector3(0.34f, 0.22f, 0.02f), HeadLampLit));
            // Tail lamps go in the head lamps' list, so whatever switches that list switches both
            // ends of the car.
            lamps.HeadLamps.Add(Lamp(view, "TailLampLit", new Vector3(side * halfWidth * 0.85f, y, shape.RearZ - 0.06f), new Vector3(0.24f, 0.24f, 0.02f), TailLampLit));
            // Set 0.015 further back than the tail lamp and smaller, so its face stands clear of
            // it and the tail lamp shows as a rim.
            lamps.BrakeLamps.Add(Lamp(view, "BrakeLampLit", new Vector3(side * halfWidth * 0.85f, y, shape.RearZ - 0.075f), new Vector3(0.16f, 0.16f, 0.02f), BrakeLampLit));
            var front = Lamp(view, "IndicatorFront", new Vector3(side * halfWidth * 0.93f, y - 0.14f, shape.FrontZ + 0.06f), new Vector3(0.12f, 0.08f, 0.02f), IndicatorLit);
            // Placed further in than the tail lamp to keep the two apart: at a half width of 0.925
            // its centre is about 0.57 out and the tail lamp's about 0.79.
            var rear = Lamp(view, "IndicatorRear", new Vector3(side * halfWidth * 0.62f, y, shape.RearZ - 0.06f), new Vector3(0.12f, 0.1f, 0.02f), IndicatorLit);
            var list = side < 0f ? lamps.LeftIndicators : lamps.RightIndicators;
            list.Add(front);
            list.Add(rear);
        }
        // The pool of light the headlamps throw on the road ahead, which shows a lit car from afar at night.
        lamps.HeadLamps.Add(Lamp(view, "HeadlightBeam", new Vector3(0f, 0.04f, shape.FrontZ + 3.2f), new Vector3(shape.Width * 1.1f, 0.01f, 5.5f), BeamLit));
    }

    /// <summary>
    /// Position and size are local to the view. The lamp starts inactive and is lit by activating
    /// its object, which leaves the shared material untouched.
    /// </summary>
    private static SceneObject Lamp(SceneObject view, string name, Vector3 at, Vector3 size, Material material)
    {
        var lamp = new SceneObject(name, view);
        lamp.Transform.LocalPosition = at;
        lamp.Transform.LocalScale = size;
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = LampMesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        lamp.SetActive(false);
        return lamp;
    }

    private static WheelColliderComponent Wheel(SceneObject root, string name, Vector3 restCentre)
    {
        var mount = new SceneObject(name, root);
        // The mount is raised above the rest position by the radius plus half the travel, 0.34 +
        // 0.11 = 0.45. With the target position at half the travel, the wheel centre hangs at
        // 0.34, so a wheel of that radius reaches down to the root's height. Change the target and
        // this offset together.
        mount.Transform.LocalPosition = restCentre + new Vector3(0f, WheelRadius + SuspensionDistance * 0.5f, 0f);
        var wheel = mount.AddComponent<WheelColliderComponent>();
        wheel.Radius = 0f;
        wheel.SuspensionDistance = SuspensionDistance;
        wheel.Spring = 30000f;
        wheel.Damper = 3000f;
        wheel.TargetPosition = 0.5f;
        wheel.Mass = 18f;
        return wheel;
    }

    public static SceneObject BuildDriver()
    {
        var root = PropParts.Entity(null, DriverTemplate, string.Empty, Vector3.Zero).SceneObject;
        // Data components go on before the logic ones, so logic that looks for its data when added
        // can find it.
        root.AddComponent<SimpleTrafficCarAiDataComponent>();
        root.AddComponent<SimpleTrafficCarAiPathDataComponent>();
        root.AddComponent<SimpleTrafficSensorsDataComponent>();
        root.AddComponent<SimpleTrafficSensorsLogicComponent>();
        root.AddComponent<SimpleTrafficCarAiPathLogicComponent>();
        root.AddComponent<SimpleTrafficCarAiLogicComponent>();
        return root;
    }

    public static SceneObject BuildExterior()
    {
        var root = PropParts.Entity(null, SimpleCarExteriorLogicComponent.TemplateName, string.Empty, Vector3.Zero).SceneObject;
        root.AddComponent<SimpleCarExteriorDataComponent>();
        root.AddComponent<SimpleCarExteriorLogicComponent>();
        return root;
    }

    /// <summary>
    /// Returns an object with no body, colliders or wheels of its own; those belong to the one
    /// BuildCar makes.
    /// </summary>
    public static SceneObject BuildPhysics()
    {
        var root = PropParts.Entity(null, PhysicsTemplate, string.Empty, Vector3.Zero).SceneObject;
        root.AddComponent<SimpleCarLightweightPhysicsDataComponent>();
        root.AddComponent<SimpleCarLightweightPhysicsSuspensionDataComponent>();
        root.AddComponent<SimpleCarLightweightPhysicsSuspensionLogicComponent>();
        root.AddComponent<SimpleCarLightweightPhysicsLogicComponent>();
        return root;
    }
}
