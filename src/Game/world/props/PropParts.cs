using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Props;

/// <summary>The pieces hand-placed props are built from: solid boxes, and entities placed with their scene ids.</summary>
public static class PropParts
{
    private static readonly Material Lit = WorldMaterials.Lit("Prop");
    // Objects built over and over (world items, loot boxes) share the mesh of each size and colour.
    private static readonly Dictionary<(Vector3 Size, Color32 Color), Mesh> Meshes = new();

    /// <summary>A coloured box centred at <paramref name="localCenter"/>; <paramref name="solid"/> gives it a collider.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 localCenter, Vector3 size, Color32 color, bool solid = true, int layer = PhysicsLayers.Buildings)
    {
        var box = new SceneObject(name, parent) { Layer = layer };
        // Made switched off and switched on when complete: the collider then builds its body once, at its size,
        // not once at the default size and again when sized (the restore of a large house made thousands twice).
        box.SetActive(false);
        box.Transform.LocalPosition = localCenter;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh(size, color);
        renderer.SharedMaterial = Lit;
        if (solid)
        {
            var collider = box.AddComponent<BoxCollider>();
            collider.Size = size;
        }
        box.SetActive(true);
        return box;
    }

    /// <summary>The shared box mesh of a size and colour, so a box can be repainted without a new mesh each time.</summary>
    public static Mesh BoxMesh(Vector3 size, Color32 color)
    {
        if (!Meshes.TryGetValue((size, color), out var mesh))
        {
            mesh = MeshGenerator.Box(size, color);
            Meshes[(size, color)] = mesh;
        }
        return mesh;
    }

    /// <summary>
    /// An entity the scene places itself, known by its scene id ("template@n") in every save; without an id it is
    /// the root of an object template that the level creates and saves by instance.
    /// </summary>
    public static EntityController Entity(SceneObject? parent, string templateName, string uniqueId, Vector3 localPosition, float yawDegrees = 0f)
    {
        var root = new SceneObject(uniqueId.Length > 0 ? uniqueId : templateName, parent);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = templateName;
        entity.UniqueId = uniqueId;
        return entity;
    }

    /// <summary>The child object an entity's view components live on, attached once the entity is restored.</summary>
    public static SceneObject View(EntityController entity)
    {
        var view = new SceneObject("View", entity.SceneObject);
        view.AddComponent<EntityRootViewController>();
        return view;
    }
}
