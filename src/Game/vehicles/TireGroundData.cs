/*
 * Looks up how a tyre grips and wears on the ground under it. `For` picks a table by tyre kind,
 * then a row by the ground's material name. Both tables are filled once at type initialisation and
 * are exposed read-only.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Vehicles;

/// <summary>Grip and wear of a tyre kind on a ground material.</summary>
public readonly record struct TireGroundData(float ForwardStiffness, float SidewaysStiffness, float WearPerHour)
{
    public const string ASPHALT_ROAD_MATERIAL_NAME = "AsphaltRoad";
    public const string GRASS_TERRAIN_MATERIAL_NAME = "GrassTerrain";
    public const string DEFAULT_MATERIAL_NAME = "DefaultMaterial";
    public const string UnexpectedTireTypeMessage = "Unexpected tire type!";

    /// <summary>
    /// Each row gives forward stiffness, sideways stiffness and wear per hour, in that order. Keys
    /// match by exact case, so "asphaltroad" would get the default row.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TireGroundData> RoadTireGroundData = new Dictionary<string, TireGroundData>(StringComparer.Ordinal)
    {
        [ASPHALT_ROAD_MATERIAL_NAME] = new(2f, 2f, 300f),
        [GRASS_TERRAIN_MATERIAL_NAME] = new(1.75f, 1.25f, 1120f),
        [DEFAULT_MATERIAL_NAME] = new(1.9f, 1.9f, 480f),
    };

    public static readonly IReadOnlyDictionary<string, TireGroundData> OffroadTireGroundData = new Dictionary<string, TireGroundData>(StringComparer.Ordinal)
    {
        [ASPHALT_ROAD_MATERIAL_NAME] = new(1.25f, 0.75f, 750f),
        [GRASS_TERRAIN_MATERIAL_NAME] = new(2f, 1.75f, 250f),
        [DEFAULT_MATERIAL_NAME] = new(1.75f, 0.75f, 480f),
    };

    /// <summary>A ground the table lacks reads as its "DefaultMaterial" row; a tyre kind not known grips like a road tyre.</summary>
    public static TireGroundData For(TireType kind, string groundName)
    {
        IReadOnlyDictionary<string, TireGroundData> table;
        switch (kind)
        {
            case TireType.Road:
                table = RoadTireGroundData;
                break;
            case TireType.Offroad:
                table = OffroadTireGroundData;
                break;
            default:
                // An unknown kind skips the ground lookup: even on "AsphaltRoad" it gets 1.9, 1.9
                // and 480, not the road tyre's 2, 2 and 300.
                Log.Error(UnexpectedTireTypeMessage);
                return RoadTireGroundData[DEFAULT_MATERIAL_NAME];
        }
        // Both tables must keep their default row, or this fallback throws for an unlisted ground.
        return table.TryGetValue(groundName, out var row) ? row : table[DEFAULT_MATERIAL_NAME];
    }
}
