using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.World.Utils;

/// <summary>Short buzzes of the device, when it has a motor and the player has not turned vibration off. The desktop has none.</summary>
public static class DeviceVibration
{
    /// <summary>The platform's motor; none on the desktop.</summary>
    public static IDeviceVibrator? Vibrator { get; set; }

    /// <summary>The player's vibration setting; off until the controls are loaded.</summary>
    public static Func<bool> IsVibrationOn { get; set; } = static () => HudLinks.Controls?.VibrationIsOn ?? false;

    public static bool CanVibrate() => IsVibrationOn() && Vibrator is { HasVibrator: true };

    public static long ToMilliseconds(float seconds) => (long)(seconds * 1000f);

    public static void Vibrate(float seconds) => Vibrate(ToMilliseconds(seconds));

    public static void Vibrate(long milliseconds)
    {
        if (CanVibrate()) Vibrator!.Vibrate(milliseconds);
    }

    public static void VibratePattern(float[] seconds, int repeatIndex)
    {
        if (!CanVibrate()) return;
        var pattern = new long[seconds.Length];
        for (int i = 0; i < seconds.Length; i++) pattern[i] = ToMilliseconds(seconds[i]);
        Vibrator!.Vibrate(pattern, repeatIndex);
    }

    internal static void ResetForTests()
    {
        Vibrator = null;
        IsVibrationOn = static () => HudLinks.Controls?.VibrationIsOn ?? false;
    }
}
