/*
 * Measures one boat trip: Start takes the vehicle and zeroes the totals, Tick adds to them on each
 * update, and Stop ends the counting by dropping the vehicle. Distance and TopSpeedKmh keep their
 * values after Stop, until the next Start clears them.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>Every few seconds at the helm, a log line with the speed and the water covered since boarding.</summary>
public sealed class BoatingReport
{
    public const float IntervalSeconds = 5f;

    private EntityController? boat;
    private BoatSettingsLogicComponent? settings;
    private Vector3 lastPosition;
    private float untilNext;

    public float Distance { get; private set; }

    public float TopSpeedKmh { get; private set; }

    public void Start(EntityController? vehicle)
    {
        boat = vehicle;
        settings = vehicle?.GetLogicComponent<BoatSettingsLogicComponent>();
        lastPosition = vehicle?.Transform.Position ?? Vector3.Zero;
        Distance = 0f;
        TopSpeedKmh = 0f;
        untilNext = IntervalSeconds;
    }

    public void Stop() => boat = null;

    public void Tick(float deltaTime)
    {
        if (boat is null) return;
        var position = boat.Transform.Position;
        // Height is flattened on both ends, so bobbing adds nothing: from (0, 1, 0) to (3, 2, 4)
        // counts 5 m.
        Distance += Vector3.Distance(position with { Y = 0f }, lastPosition with { Y = 0f });
        lastPosition = position;
        float speed = (settings?.GetSpeed() ?? 0f) * 3.6f;
        if (speed > TopSpeedKmh) TopSpeedKmh = speed;
        untilNext -= deltaTime;
        if (untilNext > 0f) return;
        // Adding the interval instead of resetting it carries the overshoot: at -0.02 the next
        // wait is 4.98 s.
        untilNext += IntervalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Boating \"{0}\": {1:0} km/h, {2:0} m since boarding", CarNames.Of(boat), speed, Distance));
    }
}
