/*
 * Adds up the distance driven and logs it with speed and gear at intervals. Start must come first,
 * as it sets the position from which the first step is measured; Tick then adds the straight line
 * between successive positions, so a round trip counts in full. After Stop, Tick does nothing, but
 * Distance keeps its value until the next Start.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>Every few seconds of a drive, a log line with the speed, the gear and the ground covered since getting in.</summary>
public sealed class DrivingReport
{
    public const float IntervalSeconds = 5f;

    private EntityController? car;
    private SimpleCarEngineLogicComponent? engine;
    private SimpleCarSettingLogicComponent? settings;
    private Vector3 lastPosition;
    private float untilNext;

    public float Distance { get; private set; }

    public void Start(EntityController? vehicle)
    {
        car = vehicle;
        engine = vehicle?.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        settings = vehicle?.GetLogicComponent<SimpleCarSettingLogicComponent>();
        lastPosition = vehicle?.Transform.Position ?? Vector3.Zero;
        Distance = 0f;
        untilNext = IntervalSeconds;
    }

    public void Stop() => car = null;

    public void Tick(float deltaTime)
    {
        if (car is null) return;
        var position = car.Transform.Position;
        Distance += Vector3.Distance(position, lastPosition);
        lastPosition = position;
        untilNext -= deltaTime;
        if (untilNext > 0f) return;
        // Adding instead of resetting carries the overshoot over: at -0.02 the next wait is 4.98
        // seconds, so the lines do not drift.
        untilNext += IntervalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Driving \"{0}\": {1:0} km/h, gear {2}, {3:0} m since getting in",
            CarNames.Of(car), settings?.GetSpeedKmh() ?? 0f, engine?.GetGear() ?? 0, Distance));
    }
}
