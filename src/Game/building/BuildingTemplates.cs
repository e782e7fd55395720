using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Power;

namespace Coastborne.Game.Building;

/// <summary>The object templates of building plots, constructions, furniture, doors and windows and the power network.</summary>
public static class BuildingTemplates
{
    public static void RegisterAll()
    {
        PowerObjects.RegisterTemplates();
        FurnitureObjects.RegisterTemplates();
        PlacerDependentObjects.RegisterTemplates();
    }
}
