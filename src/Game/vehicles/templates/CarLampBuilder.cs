using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Vehicles.Views;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// A car's lamps on its view: dark lenses always, and over them the lit headlights (with the light they cast), the
/// tail lamps and the four blinkers, switched by the car's light view.
/// </summary>
public static class CarLampBuilder
{
    private static readonly Color32 Lens = new(50, 46, 44);
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Material HeadlightLit = Glowing("CarHeadlightLit", new Color(1f, 0.95f, 0.8f));
    private static readonly Material TailDim = Glowing("CarTailLampDim", new Color(0.55f, 0.04f, 0.04f));
    private static readonly Material TailBright = Glowing("CarTailLampBright", new Color(1f, 0.12f, 0.08f));
    private static readonly Material Blinker = Glowing("CarBlinkerLit", new Color(1f, 0.62f, 0.08f));

    private const float LampDepth = 0.05f;

    public static SimpleCarViewComponent Build(SceneObject view, CarBodyShape shape)
    {
        var lamps = view.AddComponent<SimpleCarViewComponent>();
        float frontY = FrontY(shape), front = shape.FrontZ + 0.03f;
        var headlights = new SceneObject("Headlights", view);
        foreach (float side in new[] { -1f, 1f })
        {
            var head = new Vector3(side * (shape.Width * 0.5f - 0.28f), frontY, front);
            Lamp(view, "HeadlightLens", head, new Vector3(0.3f, 0.16f, LampDepth), null);
            Lamp(headlights, "Headlight", head + new Vector3(0f, 0f, 0.01f), new Vector3(0.3f, 0.16f, LampDepth), HeadlightLit);
        }
        lamps.HeadlightSource = Beam(headlights, new Vector3(0f, frontY, front + 0.1f));
        Finish(lamps, view, shape, headlights);
        return lamps;
    }

    /// <summary>
    /// Lamps with pop-up headlights: two painted pods sunk in the bonnet's front that turn up (half a turn about
    /// the car's side axis) to show their lamps. Pods go into <paramref name="painted"/> when given.
    /// </summary>
    public static DodgeChargerViewComponent BuildPopUp(SceneObject view, CarBodyShape shape, List<MeshRenderer>? painted = null)
    {
        var lamps = view.AddComponent<DodgeChargerViewComponent>();
        var root = new SceneObject("HeadlightsRotateRoot", view);
        root.Transform.LocalPosition = new Vector3(0f, shape.BeltHeight + 0.06f, shape.FrontZ - 0.22f);
        // Built raised under a half-turned object, so the root at rest holds them lowered and at 180 degrees raised.
        var raised = new SceneObject("PodsRaisedPose", root);
        raised.Transform.LocalRotation = EulerAngles.ToQuaternion(DodgeChargerViewComponent.RaisedEulerAngles);
        var headlights = new SceneObject("Headlights", raised);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (shape.Width * 0.5f - 0.32f);
            var pod = PropParts.Box(raised, "HeadlightPod", new Vector3(x, 0.06f, 0f), new Vector3(0.42f, 0.2f, 0.3f), White, solid: false).GetComponent<MeshRenderer>()!;
            pod.SharedMaterial = CarPaint.MaterialOf(shape.Paint);
            painted?.Add(pod);
            Lamp(raised, "HeadlightLens", new Vector3(x, 0.08f, 0.155f), new Vector3(0.32f, 0.12f, 0.02f), null);
            Lamp(headlights, "Headlight", new Vector3(x, 0.08f, 0.165f), new Vector3(0.32f, 0.12f, 0.02f), HeadlightLit);
        }
        lamps.HeadlightSource = Beam(headlights, new Vector3(0f, 0.08f, 0.25f));
        lamps._headlightsRotateRoot = root.Transform;
        Finish(lamps, view, shape, headlights);
        return lamps;
    }

    private static float FrontY(CarBodyShape shape) => shape.FloorHeight + (shape.BeltHeight - shape.FloorHeight) * 0.62f;

    /// <summary>The headlights' cast light, tipped 8 degrees down; enabled only on a player's car.</summary>
    private static SpotLight Beam(SceneObject headlights, Vector3 at)
    {
        var beam = new SceneObject("HeadlightBeam", headlights);
        beam.Transform.LocalPosition = at;
        beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 8f * MathF.PI / 180f);
        var light = beam.AddComponent<SpotLight>();
        light.Color = new Color(1f, 0.93f, 0.78f);
        light.Intensity = 2.2f;
        light.Range = 35f;
        light.SpotAngle = 70f;
        return light;
    }

    /// <summary>The tail lamps and the four blinkers, and the view's lamp objects.</summary>
    private static void Finish(SimpleCarViewComponent lamps, SceneObject view, CarBodyShape shape, SceneObject headlights)
    {
        lamps.DimLampMaterial = TailDim;
        lamps.BrightLampMaterial = TailBright;
        float floor = shape.FloorHeight, belt = shape.BeltHeight;
        float half = shape.Width * 0.5f;
        float frontY = FrontY(shape), rearY = floor + (belt - floor) * 0.7f;
        float front = shape.FrontZ + 0.03f, rear = shape.RearZ - 0.03f;
        var tail = new SceneObject("TailLamps", view);
        var left = new SceneObject("LeftTurnSignals", view);
        var right = new SceneObject("RightTurnSignals", view);
        foreach (float side in new[] { -1f, 1f })
        {
            var back = new Vector3(side * (half - 0.16f), rearY, rear);
            Lamp(view, "TailLens", back, new Vector3(0.2f, 0.2f, LampDepth), null);
            lamps.BrakeLightRenderers.Add(Lamp(tail, "TailLamp", back - new Vector3(0f, 0f, 0.01f), new Vector3(0.2f, 0.2f, LampDepth), TailDim));
            var signals = side < 0f ? left : right;
            Lamp(signals, "FrontBlinker", new Vector3(side * (half - 0.06f), frontY, front + 0.01f), new Vector3(0.1f, 0.1f, LampDepth), Blinker);
            Lamp(signals, "RearBlinker", new Vector3(side * (half - 0.16f), rearY - 0.16f, rear - 0.01f), new Vector3(0.2f, 0.08f, LampDepth), Blinker);
        }
        lamps._headlightsObject = headlights;
        lamps._brakeLightObject = tail;
        lamps._leftTurnSignalObject = left;
        lamps._rightTurnSignalObject = right;
    }

    /// <summary>A lamp box: a dark lens in the body's colour when no material is given, else a glowing one.</summary>
    private static MeshRenderer Lamp(SceneObject parent, string name, Vector3 at, Vector3 size, Material? glow)
    {
        var box = PropParts.Box(parent, name, at, size, glow is null ? Lens : White, solid: false);
        var renderer = box.GetComponent<MeshRenderer>()!;
        if (glow is not null) renderer.SharedMaterial = glow;
        return renderer;
    }

    private static Material Glowing(string name, Color color) => new(name) { Color = color, ShaderName = Material.UnlitShader };
}
