/*
 * Sorts a terrain face into seabed, beach or a grass and rock mix, and gives its colour or its
 * ground type. Both answers use the same band tests and rock share, so a change to those moves
 * look and physics together. Steepness is 1 minus the normal's Y, 0 on flat ground, so normals
 * must be upward and of unit length.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Terrain;

/// <summary>Colours a terrain face by its height, its steepness and whether forest grows there.</summary>
public sealed class TerrainPalette
{
    private readonly float waterLevel;
    private readonly ValueNoise forestNoise;

    public TerrainPalette(float waterLevel, ValueNoise forestNoise)
    {
        this.waterLevel = waterLevel;
        this.forestNoise = forestNoise;
    }

    /// <summary>What the face is made of, by the same bands as its colour: rock where rock shows more than grass.</summary>
    public TerrainGround GroundOf(Vector3 centroid, Vector3 normal)
    {
        float steepness = 1f - normal.Y;
        if (IsSand(centroid.Y, steepness)) return TerrainGround.Sand;
        return RockShare(steepness) > 0.5f ? TerrainGround.Rock : TerrainGround.Grass;
    }

    /// <param name="variation">A value in [0, 1) fixed per face, for a little unevenness between neighbours.</param>
    public Vector4 ColorOf(Vector3 centroid, Vector3 normal, float variation)
    {
        float height = centroid.Y;
        float steepness = 1f - normal.Y;
        Vector4 color;
        if (IsSeabed(height))
        {
            float depth = SmoothStep.Of((waterLevel - height) / 25f);
            color = WorldPalette.Lerp(WorldPalette.WetSand, WorldPalette.Shade(WorldPalette.WetSand, 0.7f), depth);
        }
        else if (IsBeach(height, steepness))
        {
            // The blend is 0 at 0.2 below the water, where the seabed band ends, and 1 at 0.6
            // above it.
            color = WorldPalette.Lerp(WorldPalette.WetSand, WorldPalette.Sand, (height - waterLevel + 0.2f) / 0.8f);
        }
        else
        {
            float forest = VegetationPlanner.ForestDensity(forestNoise, new Vector2(centroid.X, centroid.Z));
            // Forest grass fades in from 0.08 below the threshold to 0.08 above, half mixed at the
            // threshold itself.
            color = WorldPalette.Lerp(WorldPalette.Grass, WorldPalette.ForestGrass, (forest - VegetationPlanner.ForestThreshold + 0.08f) / 0.16f);
            // Uses absolute height, not height above water: the blend runs from 0 at 120 to 1 at
            // 180.
            Vector4 rock = WorldPalette.Lerp(WorldPalette.Rock, WorldPalette.HighRock, (height - 120f) / 60f);
            color = WorldPalette.Lerp(color, rock, RockShare(steepness));
        }

        return WorldPalette.Shade(color, 0.95f + 0.1f * variation);
    }

    private bool IsSeabed(float height) => height < waterLevel - 0.2f;

    /// <summary>
    /// Steepness 0.06 is about 20°; a steeper shore face gets grass and rock instead.
    /// </summary>
    private bool IsBeach(float height, float steepness) => height < waterLevel + IslandDimensions.SandTop && steepness < 0.06f;

    private bool IsSand(float height, float steepness) => IsSeabed(height) || IsBeach(height, steepness);

    /// <summary>
    /// Rock starts at steepness 0.16 (about 33°) and is complete at 0.28 (about 44°).
    /// </summary>
    private static float RockShare(float steepness) => SmoothStep.Of((steepness - 0.16f) / 0.12f);
}
