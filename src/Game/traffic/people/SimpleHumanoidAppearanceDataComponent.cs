using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.People;

/// <summary>The variants a humanoid can be dressed in, six categories, and the one chosen in each.</summary>
public sealed class SimpleHumanoidAppearanceDataComponent : EntityDataComponent
{
    public const int CategoryCount = 6;

    public bool IsFemale { get; set; }

    public SimpleHumanoidAppearanceDataPart[] Faces { get; set; } = [];

    public SimpleHumanoidAppearanceDataPart[] Hairs { get; set; } = [];

    public SimpleHumanoidAppearanceDataPart[] Beards { get; set; } = [];

    public SimpleHumanoidAppearanceDataPart[] Body { get; set; } = [];

    public SimpleHumanoidAppearanceDataPart[] Pants { get; set; } = [];

    public SimpleHumanoidAppearanceDataPart[] Shoes { get; set; } = [];

    public AppearanceMaterialDataSet[] MaterialDataSets { get; set; } = [];

    /// <summary>Face, hair, beard, body, pants, shoes; none where a category has no variants.</summary>
    public SimpleHumanoidAppearanceDataPart?[] CurrentAppearanceSet { get; } = new SimpleHumanoidAppearanceDataPart?[CategoryCount];

    public SimpleHumanoidAppearanceDataPart[] Category(int index) => index switch
    {
        0 => Faces,
        1 => Hairs,
        2 => Beards,
        3 => Body,
        4 => Pants,
        _ => Shoes,
    };
}
