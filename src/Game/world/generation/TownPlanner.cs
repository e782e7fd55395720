using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Lays a town out along one main street, with a row of house lots on each side.</summary>
public static class TownPlanner
{
    public const float Length = 216f;
    public const float StreetWidth = 10f;
    public const float LotWidth = 27f;
    public const float LotDepth = 36f;
    /// <summary>The strip between the street's edge and the lots' fronts.</summary>
    public const float Verge = 4f;
    private const int StreetSegments = 4;

    /// <summary>How many lots at the far end of each town's second row stay empty as player plots.</summary>
    public const int PlayerPlotsPerTown = 2;

    public static float Breadth => StreetWidth + 2f * (Verge + LotDepth);

    public static void Build(SettlementPlan town, StableIds ids, StreetGraph streets, List<BuildingLot> lots, List<TownArea> towns)
    {
        var bounds = town.Bounds;
        float y = town.GroundHeight;
        Vector2 center = bounds.Center;
        Vector2 along = town.StreetAlongX ? Vector2.UnitX : Vector2.UnitY;
        Vector2 across = town.StreetAlongX ? Vector2.UnitY : Vector2.UnitX;

        var nodes = new List<int>();
        for (int i = 0; i <= StreetSegments; i++)
        {
            Vector2 point = center + along * (Length * (i / (float)StreetSegments - 0.5f));
            nodes.Add(streets.AddNode(ids, new Vector3(point.X, y, point.Y)));
            if (i > 0) streets.AddEdge(ids, nodes[i - 1], nodes[i], StreetKind.TownStreet, StreetWidth);
        }

        int count = (int)(Length / LotWidth);
        float start = -count * LotWidth * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < count; i++)
            {
                Vector2 near = center + along * (start + i * LotWidth) + across * side * (StreetWidth * 0.5f + Verge);
                Vector2 far = near + along * LotWidth + across * side * LotDepth;
                var lotBounds = new LayoutRect(MathF.Min(near.X, far.X), MathF.Min(near.Y, far.Y), MathF.Max(near.X, far.X), MathF.Max(near.Y, far.Y));
                var use = side > 0 && i >= count - PlayerPlotsPerTown ? LotUse.PlayerPlot : LotUse.Building;
                lots.Add(new BuildingLot(ids.Next(LayoutTemplates.BuildingLot), town.Id, lotBounds, y, FacingYaw(-across * side), use));
            }
        }

        towns.Add(new TownArea(town.Id, TownKind.Town, bounds, y, nodes));
    }

    /// <summary>Degrees about Y for a facing on the ground, 0 towards +z and 90 towards +x.</summary>
    public static float FacingYaw(Vector2 direction)
    {
        float degrees = MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
