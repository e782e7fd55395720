using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

public enum HairType
{
    None = 0,
    Beard = 1,
    Hairstyle = 2,
}

/// <summary>One beard or hairstyle model of the figure, named like the appearance's choice ("beard_3").</summary>
public sealed class HumanCharacterHairView : Component
{
    public HairType HairType { get; set; }

    public string HairName { get; set; } = string.Empty;
}
