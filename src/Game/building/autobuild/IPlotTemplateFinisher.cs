using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Records;

namespace Coastborne.Game.Building.AutoBuild;

/// <summary>The steps of an auto-build template that need doors, finishes and furniture, given by the subsystem that has them.</summary>
public interface IPlotTemplateFinisher
{
    void PlacePlacerParts(ConstructionObjectLogicComponent piece, IReadOnlyList<PlacerPartEntry> parts, BuildingPlotLogicComponent plot);

    void ApplySurfaces(ConstructionObjectLogicComponent piece, IReadOnlyList<SurfaceEntry> surfaces);

    void PlaceFurniture(FurnitureEntry furniture, BuildingPlotLogicComponent plot);
}
