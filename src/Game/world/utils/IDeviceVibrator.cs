/*
 * DeviceVibration checks HasVibrator before it calls either Vibrate overload.
 */
namespace Coastborne.Game.World.Utils;

/// <summary>The platform's vibration motor.</summary>
public interface IDeviceVibrator
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);

    void Vibrate(long[] pattern, int repeatIndex);
}
