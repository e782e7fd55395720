using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// The level's railway: the closed path the trains run on, built from the line's rail-top points at level init,
/// and the stations in route order, each put on the line.
/// </summary>
public sealed class RailwaySystemController : LevelLogicPreplacedController
{
    public const string ObjectName = "RailwaySystem";
    public const float LineSpeedLimit = 36f;
    public const float StationSpeedLimit = 16f;
    public const float StationSlowRadius = 250f;
    public const float StationOffLineWarning = 1f;

    public List<RailwayTrackController> _railwayTracks { get; } = new();

    public List<RailwayStationController> _railwayStations { get; } = new();

    public List<PathPointData> _pathPoints { get; } = new();

    /// <summary>The rail-top points of the loop, in order; the last leads back to the first.</summary>
    public IReadOnlyList<Vector3> RailPoints { get; set; } = Array.Empty<Vector3>();

    public IReadOnlyList<PathPointData> GetPathPoints() => _pathPoints;

    public IReadOnlyList<RailwayStationController> GetStations() => _railwayStations;

    protected override void OnLevelInit() => BuildPath();

    public void BuildPath()
    {
        _pathPoints.Clear();
        if (!RailPathBuilder.TryBuild(RailPoints, _pathPoints, out string error))
        {
            Log.Error($"Railway: {error}; no train runs");
            _pathPoints.Clear();
            return;
        }
        foreach (var station in _railwayStations) PutOnLine(station);
        RailPathBuilder.ApplySpeedLimits(_pathPoints, StationPositions(), LineSpeedLimit, StationSpeedLimit, StationSlowRadius);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Railway: {0} points, {1:0} m, {2} stations",
            _pathPoints.Count, _pathPoints[^1].Distance, _railwayStations.Count));
    }

    /// <summary>The distance along the path to the point of the line nearest <paramref name="position"/>.</summary>
    public float DistanceAlong(Vector3 position) => RailPathBuilder.Project(_pathPoints, position, out _);

    private void PutOnLine(RailwayStationController station)
    {
        // A stop off the line is never reached within a metre, so the train would crawl past it for ever.
        var at = station.Transform.Position;
        RailPathBuilder.Project(_pathPoints, at, out var onLine);
        float off = Vector3.Distance(at, onLine);
        if (off <= 0.001f) return;
        if (off > StationOffLineWarning)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Railway: station \"{0}\" stood {1:0.0} m off the line; put on it", station.GetStationName(), off));
        station.Transform.Position = onLine;
    }

    private List<Vector3> StationPositions()
    {
        var list = new List<Vector3>(_railwayStations.Count);
        foreach (var station in _railwayStations) list.Add(station.Transform.Position);
        return list;
    }
}
