namespace Coastborne.Game.Traffic.People;

/// <summary>One selectable variant of a body-part category: its id (its place in the category), its material set and the material chosen for it.</summary>
public sealed class SimpleHumanoidAppearanceDataPart(int partId, int materialSetId)
{
    public int PartId { get; } = partId;

    /// <summary>0 or less: the part has no material choice.</summary>
    public int MaterialSetId { get; } = materialSetId;

    public int MaterialIndex { get; set; }
}

/// <summary>How many materials a material set offers.</summary>
public readonly record struct AppearanceMaterialDataSet(int Id, int Count);
