namespace Coastborne.Game.World.Generation;

/// <summary>The fixed measures of the big island scene, in metres.</summary>
public static class IslandDimensions
{
    public const float WaterLevel = 5.0f;
    public const float WorldSize = 4096f;
    public const float CellSize = 8f;
    public const int Cells = (int)(WorldSize / CellSize);

    /// <summary>Width of the sandy band between the outline and the grass.</summary>
    public const float BeachWidth = 70f;

    /// <summary>Height of the beach's top above the water.</summary>
    public const float BeachRise = 2.5f;

    /// <summary>Height above the water where flat sand gives way to grass (and grass, trees and clumps may grow).</summary>
    public const float SandTop = BeachRise + 0.4f;

    /// <summary>Depth of the outline itself below the water: the waterline lies a little inland of it.</summary>
    public const float OutlineDepth = 1.5f;

    public const float SeaFloorDepth = 38f;

    /// <summary>Settlements keep this far inland of the outline on every side.</summary>
    public const float SettlementCoastMargin = 130f;

    public const float RailwayInland = 95f;
    public const float CityGroundRise = 4f;

    /// <summary>Height of the city blocks' raised pavements and lawns above their ground.</summary>
    public const float PavementRise = 0.22f;
}
