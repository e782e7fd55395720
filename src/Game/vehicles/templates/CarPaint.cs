using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Vehicles.Exterior;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// Body paint: painted parts are white meshes under a lit material of the paint's colour, so a colour set is a
/// list of such materials, one material per paint (cars share them).
/// </summary>
public static class CarPaint
{
    private static readonly Dictionary<Color32, Material> Materials = new();

    public static Material MaterialOf(Color32 paint)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(paint, out var material))
            {
                material = new Material($"CarPaint{paint.R:x2}{paint.G:x2}{paint.B:x2}") { Color = paint.ToColor() };
                Materials[paint] = material;
            }
            return material;
        }
    }

    /// <summary>
    /// Puts the exterior view on a car: every painted renderer is one part of index 0, and each colour is a set.
    /// Returns the number of sets, for the car's <c>ExteriorSetsCount</c>.
    /// </summary>
    public static int AddExterior(SceneObject view, IReadOnlyList<MeshRenderer> painted, IReadOnlyList<Color32> colours)
    {
        var exterior = view.AddComponent<SimpleCarExteriorViewComponent>();
        foreach (var renderer in painted) exterior._exteriorParts.Add(new CarExteriorPart { MaterialLink = new MaterialLink { Renderer = renderer } });
        foreach (var colour in colours) exterior._materialsSet.Add(new MaterialSet(MaterialOf(colour)));
        return colours.Count;
    }
}
