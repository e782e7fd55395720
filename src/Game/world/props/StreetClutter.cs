using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.SceneTools;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Props;

/// <summary>
/// Barrels and a crate at the corner of every building and beside the landing point: small decoration that is drawn
/// only while the player is within <see cref="ShownDistance"/>, switched by its distance controller.
/// </summary>
public static class StreetClutter
{
    public const string ObjectName = "StreetClutter";
    public const float ShownDistance = 120f;
    public const float BarrelRadius = 0.35f;
    public const float BarrelHeight = 0.9f;
    public const float CrateSize = 0.7f;

    // In the base plot's front yard, left of the walk ahead: the grid starts 3 m ahead of the landing.
    private static readonly Vector2 LandingOffset = new(-2.5f, 0.45f);
    private static readonly Color32 BarrelWood = new(120, 82, 50);
    private static readonly Color32 CrateWood = new(170, 128, 80);

    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var root = new SceneObject(ObjectName, parent);
        root.AddComponent<EnablerObjectsOnStart>();
        var barrel = MeshGenerator.Cylinder(BarrelRadius, BarrelHeight, 10, BarrelWood);
        var crate = MeshGenerator.Box(new Vector3(CrateSize), CrateWood);
        var material = WorldMaterials.Lit("Clutter");
        var landing = new Vector2(layout.RespawnPosition.X, layout.RespawnPosition.Z) + LandingOffset;
        Place(root, "Clutter_Landing", landing, ground, barrel, crate, material);
        for (int i = 0; i < layout.Buildings.Count; i++)
        {
            var footprint = layout.Buildings[i].Footprint;
            // Just outside the footprint's corner, so the clutter stands on the pavement and not in a wall.
            Place(root, $"Clutter_{layout.Buildings[i].Id}", new Vector2(footprint.MaxX + 0.8f, footprint.MinZ - 0.8f), ground, barrel, crate, material);
        }
        return root;
    }

    private static void Place(SceneObject root, string name, Vector2 spot, HeightSampler ground, Mesh barrel, Mesh crate, Material material)
    {
        var group = new SceneObject(name, root);
        group.Transform.Position = new Vector3(spot.X, ground.GetHeight(spot.X, spot.Y), spot.Y);
        var receiver = group.AddComponent<LodMeshListController>();
        receiver.MeshList.Add(Part(group, "Barrel", barrel, material, new Vector3(0f, BarrelHeight * 0.5f, 0f)));
        receiver.MeshList.Add(Part(group, "Barrel2", barrel, material, new Vector3(0.75f, BarrelHeight * 0.5f, 0.2f)));
        receiver.MeshList.Add(Part(group, "Crate", crate, material, new Vector3(0.3f, CrateSize * 0.5f, 0.85f)));
        var band = new LodByDistanceItem { MinDistance = 0f, MaxDistance = ShownDistance };
        band.Receivers.Add(receiver);
        group.AddComponent<LodByDistanceController>().LodsList.Add(band);
    }

    private static MeshRenderer Part(SceneObject group, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var part = new SceneObject(name, group);
        part.Transform.LocalPosition = localPosition;
        // Drawn from the scene's start on, once the distance controllers have set the renderers for the player's place.
        part.SetActive(false);
        part.AddComponent<EnableObjectOnStartMarker>();
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
