using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Constructions;

namespace Coastborne.Game.Building.Preview;

/// <summary>
/// A see-through stand-in of a construction piece for the piece tool: its boxes without colliders in one tint,
/// green on a free slot and red while it floats in the hand.
/// </summary>
public sealed class ConstructionPreview : Component
{
    private Material? tint;

    public bool OnFreeSlot { get; private set; }

    /// <summary>The preview of the piece (or door or window) of that entity template; a plain box for any other name.</summary>
    public static ConstructionPreview Build(string entityName)
    {
        var root = new SceneObject(entityName + "_preview");
        var preview = root.AddComponent<ConstructionPreview>();
        preview.tint = new Material("ConstructionPreview") { Color = GroundPlacementRuntimePlaceSelector.BlockedColor, Transparent = true };
        foreach (var part in PartsOf(entityName))
        {
            var box = new SceneObject("Part", root);
            box.Transform.LocalPosition = part.Center;
            if (part.Euler != Vector3.Zero) box.Transform.LocalEulerAngles = part.Euler;
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshGenerator.Box(part.Size, new Color32(255, 255, 255));
            renderer.SharedMaterial = preview.tint;
            renderer.CastShadows = false;
        }
        return preview;
    }

    public void ShowOnFreeSlot(bool free)
    {
        OnFreeSlot = free;
        if (tint is not null) tint.Color = free ? GroundPlacementRuntimePlaceSelector.FreeColor : GroundPlacementRuntimePlaceSelector.BlockedColor;
    }

    private static IReadOnlyList<ConstructionPieceModels.Part> PartsOf(string entityName)
    {
        foreach (var (name, _, parts) in ConstructionObjects.Pieces)
        {
            if (string.Equals(name, entityName, StringComparison.Ordinal)) return parts;
        }
        // A door or window shows as a leaf filling its opening, centred on the opening's placer.
        if (Placers.PlacerDependentObjects.Fits.TryGetValue(entityName, out var fit))
            return [new ConstructionPieceModels.Part(Vector3.Zero, new Vector3(fit.Width, fit.Height, 0.1f), Vector3.Zero, new Color32(255, 255, 255))];
        return [new ConstructionPieceModels.Part(new Vector3(0f, 0.5f, 0f), Vector3.One, Vector3.Zero, new Color32(255, 255, 255))];
    }
}
