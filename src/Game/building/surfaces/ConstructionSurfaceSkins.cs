using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.World.Props;
using Part = Coastborne.Game.Building.Constructions.ConstructionPieceModels.Part;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>
/// The sides a piece can be renovated on: thin skins over its boxes that show the side's material. A foundation
/// has its top (side 0); a wall both faces (side 0 towards +z, side 1 towards −z); a ceiling its underside (side 0)
/// and its top, the floor of the level above (side 1).
/// </summary>
public static class ConstructionSurfaceSkins
{
    public enum Kind
    {
        None,
        Floor,
        Wall,
        Ceiling,
    }

    private const float Skin = 0.02f;
    private static readonly Color32 Blank = new(255, 255, 255);

    /// <summary>The side types of a piece of the kind, in side order.</summary>
    public static ConstructionSurfaceType[] SidesOf(Kind kind) => kind switch
    {
        Kind.Floor => [ConstructionSurfaceType.Floor],
        Kind.Wall => [ConstructionSurfaceType.Wall, ConstructionSurfaceType.Wall],
        Kind.Ceiling => [ConstructionSurfaceType.Ceiling, ConstructionSurfaceType.Floor],
        _ => [],
    };

    /// <summary>Adds the side data, logic and skins to a piece; a piece of kind None is left as it is.</summary>
    public static void Add(SceneObject root, SceneObject view, HitableViewComponent hits, HitableMaterialType material, Kind kind, IReadOnlyList<Part> parts)
    {
        var sides = SidesOf(kind);
        if (sides.Length == 0) return;
        var data = root.AddComponent<ConstructionSurfaceDataComponent>();
        foreach (var type in sides) data.Surfaces.Add(new SurfaceData(type));
        root.AddComponent<ConstructionSurfaceLogicComponent>();
        var surfaces = view.AddComponent<ConstructionSurfaceViewComponent>();
        for (int i = 0; i < parts.Count; i++)
        {
            foreach (var (side, center, size) in SkinsOf(kind, parts[i]))
            {
                var skin = PropParts.Box(view, "Side" + side + "_" + i, center, size, Blank, layer: PhysicsLayers.Buildings);
                var controller = skin.AddComponent<ConstructionSurfaceViewController>();
                controller.SurfaceId = side;
                surfaces.ConstructionSurfaces.Add(controller);
                var link = skin.AddComponent<HitableViewLink>();
                link._targetViewComponent = hits;
                link._hitableMaterialType = material;
            }
        }
    }

    private static IEnumerable<(int Side, Vector3 Center, Vector3 Size)> SkinsOf(Kind kind, Part part)
    {
        var c = part.Center;
        var half = part.Size * 0.5f;
        switch (kind)
        {
            case Kind.Floor:
                yield return (0, new Vector3(c.X, c.Y + half.Y + Skin * 0.5f, c.Z), new Vector3(part.Size.X, Skin, part.Size.Z));
                break;
            case Kind.Wall:
                yield return (0, new Vector3(c.X, c.Y, c.Z + half.Z + Skin * 0.5f), new Vector3(part.Size.X, part.Size.Y, Skin));
                yield return (1, new Vector3(c.X, c.Y, c.Z - half.Z - Skin * 0.5f), new Vector3(part.Size.X, part.Size.Y, Skin));
                break;
            case Kind.Ceiling:
                yield return (0, new Vector3(c.X, c.Y - half.Y - Skin * 0.5f, c.Z), new Vector3(part.Size.X, Skin, part.Size.Z));
                yield return (1, new Vector3(c.X, c.Y + half.Y + Skin * 0.5f, c.Z), new Vector3(part.Size.X, Skin, part.Size.Z));
                break;
        }
    }
}
