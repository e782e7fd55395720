using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Props;

/// <summary>
/// A few loose wooden crates dropped beside the landing point: the first things a player can push around. Once they
/// have settled they are held still until the player comes near.
/// </summary>
public static class LooseCrates
{
    public const string ObjectName = "LooseCrates";
    public const float Size = 0.9f;
    public const float Mass = 15f;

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

    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = layout.RespawnPosition + new Vector3(PileCentre.X, 0f, PileCentre.Y);
        var mesh = MeshGenerator.Box(new Vector3(Size), Wood);
        var material = WorldMaterials.Lit("Crate");
        for (int i = 0; i < Offsets.Length; i++)
        {
            var crate = new SceneObject($"Crate_{i + 1}", root) { Layer = PhysicsLayers.Props };
            var spot = layout.RespawnPosition + new Vector3(Offsets[i].X, 0f, Offsets[i].Z);
            crate.Transform.Position = new Vector3(spot.X, ground.GetHeight(spot.X, spot.Z) + Offsets[i].Y, spot.Z);
            crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.7f, 0f, 0f);
            var renderer = crate.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            crate.AddComponent<RigidBodyComponent>().Mass = Mass;
            var collider = crate.AddComponent<BoxCollider>();
            collider.Size = new Vector3(Size);
            collider.Refresh();
        }
        root.AddComponent<CratePileWaker>();
        return root;
    }
}
