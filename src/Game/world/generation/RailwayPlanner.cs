/*
 * Samples the island's outline at evenly spaced bearings, a fixed distance inland, then has
 * LineProfile smooth the ground heights round the loop above a floor.
 */
using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>Runs the railway as a closed loop round the island, just behind the beach.</summary>
public static class RailwayPlanner
{
    public const float BedWidth = 7f;
    private const int Points = 360;

    public static RailwayLine Plan(StableIds ids, IslandShape island, HeightSampler ground)
    {
        var route = new List<Vector2>(Points);
        // Stops one step short of the full turn, since the closed loop joins the last point to the
        // first.
        for (int i = 0; i < Points; i++)
            route.Add(island.PointAt(2f * MathF.PI * i / Points, IslandDimensions.RailwayInland));
        float floor = IslandDimensions.WaterLevel + IslandDimensions.BeachRise + 0.5f;
        var line = LineProfile.Smoothed(route, ground, closed: true, passes: 24, floor, pinEnds: false);
        return new RailwayLine(ids.Next(LayoutTemplates.Railway), line, IsClosedLoop: true);
    }
}
