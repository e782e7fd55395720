using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// Watches an unmanned boat afloat: over its second ten seconds (the first lets it settle) it notes how far it rose
/// and fell and how far it tilted, and logs that once.
/// </summary>
public sealed class BoatRestWatch
{
    public const float SettleSeconds = 10f;
    public const float WatchSeconds = 10f;

    private float time;
    private float lowest;
    private float highest;
    private float maxTilt;
    private bool done;

    public void Reset()
    {
        time = 0f;
        lowest = float.MaxValue;
        highest = float.MinValue;
        maxTilt = 0f;
        done = false;
    }

    public void Step(EntityController boat, float dt)
    {
        if (done) return;
        time += dt;
        if (time < SettleSeconds) return;
        var transform = boat.Transform;
        float y = transform.Position.Y;
        if (y < lowest) lowest = y;
        if (y > highest) highest = y;
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(transform.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
        if (tilt > maxTilt) maxTilt = tilt;
        if (time < SettleSeconds + WatchSeconds) return;
        done = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Boat \"{0}\" at rest: height range {1:0.000} m, tilt {2:0.00}°", CarNames.Of(boat), highest - lowest, maxTilt));
    }
}
