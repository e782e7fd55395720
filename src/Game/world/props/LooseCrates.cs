using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Props;

/// <summary>
/// A few loose wooden crates dropped beside the landing point: the first things a player can push around, lift with
/// a long Use and throw. Once they have settled they are held still until the player comes near; each keeps the
/// pose it was saved in.
/// </summary>
public static class LooseCrates
{
    public const string ObjectName = "LooseCrates";
    public const string Template = "loose_crate";
    public const float Size = 0.9f;
    public const float Mass = 15f;
    public const float FloatingDensity = 690f;

    /// <summary>The crate the practice ground keeps on its trestle, numbered after the pile's.</summary>
    public const int PracticeCrateNumber = 5;

    private static readonly Vector3[] Offsets =
    {
        new(4f, 0.6f, 3f),
        new(5.2f, 0.6f, 3.3f),
        new(4.6f, 1.7f, 3.1f),
        new(3.2f, 2.8f, 4.4f),
    };

    /// <summary>Where the pile stands, beside the landing point: the middle of the crates' offsets.</summary>
    private static readonly Vector2 PileCentre = new(4.25f, 3.45f);

    private static readonly Color32 Wood = new(158, 112, 68);
    private static readonly Material Material = WorldMaterials.Lit("Crate");
    private static Mesh? mesh;

    public static string CrateId(int number) => $"{Template}@{number}";

    /// <summary>The object template of a crate the level creates rather than the scene.</summary>
    public static void RegisterTemplate() => WorldTemplates.Register(Template, static () =>
    {
        var crate = Crate(null, 0, Vector3.Zero, Quaternion.Identity);
        crate.UniqueId = string.Empty;
        crate.SceneObject.Name = Template;
        return crate.SceneObject;
    });

    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = layout.RespawnPosition + new Vector3(PileCentre.X, 0f, PileCentre.Y);
        for (int i = 0; i < Offsets.Length; i++)
        {
            var spot = layout.RespawnPosition + new Vector3(Offsets[i].X, 0f, Offsets[i].Z);
            var position = new Vector3(spot.X, ground.GetHeight(spot.X, spot.Z) + Offsets[i].Y, spot.Z);
            Crate(root, i + 1, position, Quaternion.CreateFromYawPitchRoll(i * 0.7f, 0f, 0f));
        }
        root.AddComponent<CratePileWaker>();
        var besides = layout.RespawnPosition + LiddedCrate.BesideTheLanding;
        // Beside the pile, not in it: the pile's waker would hold its parts still.
        LiddedCrate.Build(parent, LiddedCrate.Id, new Vector3(besides.X, ground.GetHeight(besides.X, besides.Z) + 0.02f, besides.Z));
        return root;
    }

    /// <summary>One crate as a movable entity: a box body, its collider, and the long-tap point that lifts it.</summary>
    public static EntityController Crate(SceneObject? parent, int number, Vector3 position, Quaternion rotation)
    {
        var crate = new SceneObject($"Crate_{number}", parent) { Layer = PhysicsLayers.Props };
        crate.Transform.Position = position;
        crate.Transform.Rotation = rotation;
        var entity = crate.AddComponent<EntityController>();
        entity.TemplateName = Template;
        entity.UniqueId = CrateId(number);
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ??= MeshGenerator.Box(new Vector3(Size), Wood);
        renderer.SharedMaterial = Material;
        var body = crate.AddComponent<RigidBodyComponent>();
        body.Mass = Mass;
        var collider = crate.AddComponent<BoxCollider>();
        collider.Size = new Vector3(Size);
        collider.Refresh();
        var data = crate.AddComponent<MovableObjectDataComponent>();
        data.SingleRigidbody = body;
        data.MovableColliders.Add(collider);
        crate.AddComponent<MovableObjectLogicComponent>();
        crate.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
        crate.AddComponent<MovableObjectPositionValidationLogicComponent>();
        crate.AddComponent<LongTapInteractionPoint>().Bind(entity, LongTapInteractionPoint.DefaultLinkId);
        // Dropped in the sea it floats half under (the density that takes with eight voxels); not while it is carried.
        Vehicles.Boats.Floating.Add(crate, collider, body, new Vector3(0f, -Size * 0.5f, 0f), 0.2f).Density = FloatingDensity;
        crate.AddComponent<Vehicles.Boats.CarriedFloaterLogicComponent>();
        // Elevators carry it along while it stands in their car.
        crate.AddComponent<Platforms.ReparentMarker>();
        return entity;
    }
}
