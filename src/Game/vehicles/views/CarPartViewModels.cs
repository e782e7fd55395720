using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// The wheel models named by the wheel items ("car_wheel_road_view", "car_wheel_offroad_view") and the bare brake
/// disk, each with a near and a far detail level, taken from the level's pool or made from their templates.
/// </summary>
public static class CarPartViewModels
{
    public const string Folder = "vehicles/parts/";
    public const string BrakeDiskPrefab = "BrakeDiskPrefab";
    public const string RoadWheel = "car_wheel_road_view";
    public const string OffroadWheel = "car_wheel_offroad_view";

    private static readonly Material Lit = WorldMaterials.Lit("CarPart");

    public static void Register()
    {
        Register(RoadWheel, () => Wheel(RoadWheel, 0.38f, 0.24f, new Color32(28, 28, 30), new Color32(170, 170, 175)));
        Register(OffroadWheel, () => Wheel(OffroadWheel, 0.4f, 0.3f, new Color32(22, 20, 18), new Color32(120, 110, 90)));
        Register(BrakeDiskPrefab, () => Wheel(BrakeDiskPrefab, 0.17f, 0.04f, new Color32(120, 116, 112), new Color32(150, 60, 40)));
    }

    public static bool Exists(string name) => name.Length > 0 && TemplateRegistry.Exists(Folder + name);

    /// <summary>A model under the root at its origin, turned round for a wheel on the right; none for an unknown name.</summary>
    public static SimpleCarWheelCarPartView? Take(string name, Transform root, bool rightSide)
    {
        var model = LevelManager.Instance?.ObjectPool?.Take(name) as SimpleCarWheelCarPartView;
        if (model is null)
        {
            if (!Exists(name)) return null;
            model = TemplateRegistry.Instantiate(Folder + name, null).GetComponent<SimpleCarWheelCarPartView>();
            if (model is null) return null;
        }
        model.Transform.SetParent(root, keepWorldPose: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = rightSide ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        return model;
    }

    /// <summary>Back to the level's pool under its name; without a level it is simply removed.</summary>
    public static void Return(string name, SimpleCarWheelCarPartView model)
    {
        if (LevelManager.Instance?.ObjectPool is { } pool) pool.Return(name, model, underRoot: true);
        else model.SceneObject.Destroy();
    }

    private static void Register(string name, Func<SceneObject> build)
    {
        if (!TemplateRegistry.Exists(Folder + name)) TemplateRegistry.Register(Folder + name, build);
    }

    /// <summary>A tyre turned on its side round a rim: the near level smooth, the far level coarse.</summary>
    private static SceneObject Wheel(string name, float radius, float width, Color32 tyre, Color32 rim)
    {
        var root = new SceneObject(name);
        var view = root.AddComponent<SimpleCarWheelCarPartView>();
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
        var near = Part(root, "Near", side, MeshGenerator.Cylinder(radius, width, 16, tyre));
        var far = Part(root, "Far", side, MeshGenerator.Cylinder(radius, width, 6, tyre));
        Part(root, "Rim", side, MeshGenerator.Cylinder(radius * 0.55f, width * 1.04f, 8, rim));
        view._lodRenderer = [near, far];
        return root;
    }

    private static MeshRenderer Part(SceneObject parent, string name, Quaternion rotation, Mesh mesh)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalRotation = rotation;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Lit;
        return renderer;
    }
}
