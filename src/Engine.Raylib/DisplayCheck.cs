namespace Coastborne.Engine.Raylib;

/// <summary>Whether a window can open at all: without a display the windowing library crashes the process inside its set-up.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display: run with --headless, or under a virtual screen";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
