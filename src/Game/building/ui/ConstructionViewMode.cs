namespace Coastborne.Game.Building.Ui;

/// <summary>The construction bar's four tabs.</summary>
public enum ConstructionViewMode
{
    Construction = 0,
    ConstructionCustom = 1,
    Renovation = 2,
    Furniture = 3,
}
