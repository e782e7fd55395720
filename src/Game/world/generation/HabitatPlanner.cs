using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Places the animals' habitats after the forest locations, measured from the landing and the way a new game faces:
/// a meadow ahead, a forest strip round the felling stand ahead-right, dunes along the beach left past the hut, and
/// the deep forest by the two hill stands inland. A site on a road, the railway or a town is moved off it.
/// </summary>
public static class HabitatPlanner
{
    public const string Template = "animal_habitat";
    public const string IdPrefix = "habitat";
    public const float MeadowAhead = 200f;
    public const float MeadowRight = 20f;
    public const float StripAhead = 215f;
    public const float StripRight = 50f;
    public const float DunesLeft = 240f;
    public const float DeepForestMin = 1050f;
    public const float DeepForestMax = 1300f;
    public static readonly Vector2 MeadowHalf = new(35f, 35f);
    public static readonly Vector2 StripHalf = new(45f, 45f);
    public static readonly Vector2 DunesHalf = new(30f, 15f);
    public static readonly Vector2 DeepForestHalf = new(50f, 50f);
    public const string DroneIdPrefix = "drone_habitat";
    /// <summary>The drones keep the rebel hill's east shoulder: this far east and south of the base's yard.</summary>
    public static readonly Vector2 DroneFieldFromBase = new(157f, 40f);
    public static readonly Vector2 DroneFieldHalf = new(40f, 40f);
    private const float StripSnapToStand = 60f;
    private const float NudgeStep = 8f;
    private const int NudgeRings = 12;

    public static List<HabitatSite> Plan(Vector3 landing, float startYaw, IReadOnlyList<ProducerZoneSite> producerZones, HeightSampler ground, OccupancyMask occupied)
    {
        var ids = new StableIds();
        var start = new Vector2(landing.X, landing.Z);
        var sites = new List<HabitatSite>();
        Add(sites, ids, HabitatKind.Meadow, start + Direction(startYaw + MeadowRight) * MeadowAhead, MeadowHalf, ground, occupied);
        var strip = start + Direction(startYaw + StripRight) * StripAhead;
        if (NearestStand(producerZones, strip, StripSnapToStand) is { } stand) strip = (strip + stand) * 0.5f;
        Add(sites, ids, HabitatKind.ForestStrip, strip, StripHalf, ground, occupied);
        var dunes = start + Direction(startYaw - 90f) * DunesLeft;
        Add(sites, ids, HabitatKind.Dunes, dunes, DunesHalf, ground, occupied);
        if (HillStands(producerZones, start) is { } deep) Add(sites, ids, HabitatKind.DeepForest, deep, DeepForestHalf, ground, occupied);
        return sites;
    }

    /// <summary>The drones' field beside each rebel base, in its own id stream so no other habitat's id moves.</summary>
    public static List<HabitatSite> PlanDroneFields(IReadOnlyList<RebelBaseSite> bases, HeightSampler ground, OccupancyMask occupied)
    {
        var ids = new StableIds();
        var sites = new List<HabitatSite>();
        foreach (var rebelBase in bases)
        {
            var point = OffTheRoads(new Vector2(rebelBase.Position.X, rebelBase.Position.Z) + DroneFieldFromBase, occupied);
            sites.Add(new HabitatSite(ids.Next(DroneIdPrefix), HabitatKind.DroneField, new Vector3(point.X, ground.GetHeight(point), point.Y), DroneFieldHalf));
        }
        return sites;
    }

    private static void Add(List<HabitatSite> sites, StableIds ids, HabitatKind kind, Vector2 centre, Vector2 half, HeightSampler ground, OccupancyMask occupied)
    {
        var point = OffTheRoads(centre, occupied);
        // Dunes are the beach: a centre that fell in the sea moves inland until it stands on sand.
        if (kind == HabitatKind.Dunes)
        {
            var inland = Vector2.Normalize(-point) * 4f;
            for (int i = 0; i < 25 && ground.GetHeight(point) < IslandDimensions.WaterLevel + 1.5f; i++) point += inland;
        }
        sites.Add(new HabitatSite(ids.Next(IdPrefix), kind, new Vector3(point.X, ground.GetHeight(point), point.Y), half));
    }

    private static Vector2 OffTheRoads(Vector2 centre, OccupancyMask occupied)
    {
        if (!occupied.IsTaken(centre)) return centre;
        for (int ring = 1; ring <= NudgeRings; ring++)
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i / 8f * 2f * MathF.PI;
                var candidate = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (ring * NudgeStep);
                if (!occupied.IsTaken(candidate)) return candidate;
            }
        }
        return centre;
    }

    private static Vector2? NearestStand(IReadOnlyList<ProducerZoneSite> zones, Vector2 near, float within)
    {
        Vector2? best = null;
        float bestDistance = within;
        foreach (var zone in zones)
        {
            if (zone.Kind != ProducerZoneKind.Forest) continue;
            var point = new Vector2(zone.Position.X, zone.Position.Z);
            float distance = Vector2.Distance(point, near);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = point;
        }
        return best;
    }

    /// <summary>Between the forest stands 1.05 to 1.3 km from the landing (the two hill stands), or the farthest stand.</summary>
    private static Vector2? HillStands(IReadOnlyList<ProducerZoneSite> zones, Vector2 start)
    {
        var sum = Vector2.Zero;
        int count = 0;
        Vector2? farthest = null;
        float farthestDistance = 0f;
        foreach (var zone in zones)
        {
            if (zone.Kind != ProducerZoneKind.Forest) continue;
            var point = new Vector2(zone.Position.X, zone.Position.Z);
            float distance = Vector2.Distance(point, start);
            if (distance is >= DeepForestMin and <= DeepForestMax)
            {
                sum += point;
                count++;
            }
            if (distance > farthestDistance)
            {
                farthestDistance = distance;
                farthest = point;
            }
        }
        return count > 0 ? sum / count : farthest;
    }

    private static Vector2 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }
}
