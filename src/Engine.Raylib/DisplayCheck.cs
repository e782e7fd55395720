using System.Runtime.InteropServices;
using System.Text;

namespace Coastborne.Engine.Raylib;

/// <summary>Whether a window can open at all: without a display the windowing library crashes the process inside its set-up.</summary>
public static unsafe class DisplayCheck
{
    public const string NoDisplayMessage = "No display: run with --headless, or under a virtual screen";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11)) return CanOpenX11(x11);
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// A stale DISPLAY (a closed ssh tunnel, a stopped virtual screen) crashes the windowing library too, so the
    /// server is asked once; without the X client library no window can open either.
    /// </summary>
    private static bool CanOpenX11(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return false;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint openExport)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint closeExport)) return false;
        var open = (delegate* unmanaged<byte*, nint>)openExport;
        var close = (delegate* unmanaged<nint, int>)closeExport;
        byte[] bytes = Encoding.UTF8.GetBytes(name + "\0");
        nint display;
        fixed (byte* text = bytes) display = open(text);
        if (display == 0) return false;
        close(display);
        return true;
    }
}
