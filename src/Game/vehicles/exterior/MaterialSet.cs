using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Vehicles.Exterior;

/// <summary>One body-colour set: the materials a car's painted parts take, by each part's index.</summary>
public sealed class MaterialSet
{
    public MaterialSet(params Material[] materials) => Materials = materials;

    public Material[] Materials { get; }
}
