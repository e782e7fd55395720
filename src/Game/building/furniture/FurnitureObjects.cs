using Coastborne.Game.Entities.Interaction;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Preview;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Building.Furniture;

/// <summary>
/// The decor a player places on a plot: each kind's boxes and the space it takes, its entity built with the
/// furniture components, and the see-through preview the furniture tool moves about.
/// </summary>
public static class FurnitureObjects
{
    public const string PreviewSuffix = "_preview";

    private static readonly Color32 Oak = new(168, 116, 63);
    private static readonly Color32 Pale = new(200, 147, 90);
    private static readonly Color32 Red = new(169, 50, 38);
    private static readonly Color32 Blue = new(46, 134, 193);

    /// <summary>Boxes of a piece, in its own frame with its foot (or its back, for wall pieces) at the origin.</summary>
    public readonly record struct Box(Vector3 Center, Vector3 Size, Color32 Color);

    public static readonly IReadOnlyDictionary<string, Box[]> Kinds = new Dictionary<string, Box[]>(StringComparer.Ordinal)
    {
        ["wooden_chair"] = [new(new(0f, 0.45f, 0f), new(0.45f, 0.06f, 0.45f), Pale), new(new(0f, 0.22f, 0f), new(0.4f, 0.44f, 0.4f), Oak), new(new(0f, 0.75f, -0.2f), new(0.45f, 0.6f, 0.05f), Oak)],
        ["wooden_table"] = [new(new(0f, 0.74f, 0f), new(1.2f, 0.06f, 0.8f), Pale), new(new(0f, 0.36f, 0f), new(1.05f, 0.72f, 0.65f), Oak)],
        ["rug"] = [new(new(0f, 0.01f, 0f), new(1.6f, 0.02f, 1.1f), Red)],
        ["vase"] = [new(new(0f, 0.15f, 0f), new(0.18f, 0.3f, 0.18f), Blue)],
        ["wall_shelf"] = [new(new(0f, 0f, 0.13f), new(0.9f, 0.04f, 0.26f), Pale)],
    };

    public static void RegisterTemplates()
    {
        foreach (var (name, boxes) in Kinds)
        {
            WorldTemplates.Register(name, () => Decor(name, boxes).SceneObject);
            WorldTemplates.Register(name + PreviewSuffix, () => Preview(name, BoundsOf(boxes)).SceneObject);
        }
    }

    /// <summary>Condition, plot link, furniture link, hits and price: what every placed piece of furniture carries.</summary>
    public static void AddFurnitureComponents(SceneObject root, HitableMaterialType material)
    {
        root.AddComponent<ConditionDataComponent>();
        root.AddComponent<ConditionLogicComponent>();
        root.AddComponent<BuildingPlotPartObjectDataComponent>();
        root.AddComponent<BuildingPlotPartObjectLogicComponent>();
        root.AddComponent<FurnitureObjectDataComponent>();
        root.AddComponent<FurnitureObjectLogicComponent>();
        root.AddComponent<FurnitureHitableDataComponent>().HitableMaterialType = material;
        root.AddComponent<FurnitureHitableLogicComponent>();
        root.AddComponent<FurniturePriceLogicComponent>();
    }

    /// <summary>Holding Use on this part of a placed piece picks the piece up to move it.</summary>
    public static void HoldToMove(SceneObject part, EntityController entity) =>
        part.AddComponent<LongTapInteractionPoint>().Bind(entity, LongTapInteractionPoint.DefaultLinkId);

    /// <summary>The smallest box around a kind's boxes.</summary>
    public static PhysicsBounds BoundsOf(IReadOnlyList<Box> boxes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var box in boxes)
        {
            min = Vector3.Min(min, box.Center - box.Size * 0.5f);
            max = Vector3.Max(max, box.Center + box.Size * 0.5f);
        }
        return PhysicsBounds.FromMinMax(min, max);
    }

    /// <summary>A see-through box of the piece's space, tinted by the furniture tool's free check.</summary>
    public static FurnitureObjectTemplateController Preview(string name, PhysicsBounds bounds)
    {
        var root = new SceneObject(name + PreviewSuffix) { Layer = PhysicsLayers.IgnoreRaycast };
        var body = new SceneObject("Body", root) { Layer = PhysicsLayers.IgnoreRaycast };
        body.Transform.LocalPosition = bounds.Center;
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshGenerator.Box(bounds.Extents * 2f, new Color32(255, 255, 255));
        renderer.SharedMaterial = new Material("FurniturePreview") { Color = GroundPlacementRuntimePlaceSelector.FreeColor, Transparent = true };
        renderer.CastShadows = false;
        var controller = root.AddComponent<FurnitureObjectTemplateController>();
        controller.Bounds = bounds;
        controller.MaterialsToColor.Add(new MaterialLink { Renderer = renderer });
        return controller;
    }

    private static EntityController Decor(string name, IReadOnlyList<Box> boxes)
    {
        var entity = PropParts.Entity(null, name, string.Empty, Vector3.Zero);
        AddFurnitureComponents(entity.SceneObject, HitableMaterialType.Wood);
        var view = PropParts.View(entity);
        var hits = view.AddComponent<HitableViewComponent>();
        foreach (var box in boxes)
        {
            var part = PropParts.Box(view, "Part", box.Center, box.Size, box.Color, layer: PhysicsLayers.Props);
            HoldToMove(part, entity);
            var link = part.AddComponent<HitableViewLink>();
            link._targetViewComponent = hits;
            link._hitableMaterialType = HitableMaterialType.Wood;
        }
        return entity;
    }
}
