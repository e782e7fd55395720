using Coastborne.Engine.Hosting;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Raylib.Input;
using Coastborne.Engine.Raylib.Rendering;
using Coastborne.Engine.Raylib.Ui;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib;

/// <summary>The desktop window: raylib's frame clock, input devices, the world pass and the overlays (UI) on top.</summary>
public sealed class RaylibPlatform : IHostPlatform
{
    public const string WindowTitle = "Coastborne";

    private readonly RaylibInputBackend input;
    private readonly RenderTargets targets = new();
    private readonly WorldRenderer world;
    private readonly RaylibUiRenderer ui;
    // The next frame's time is one refresh, not what the clock says: the first frame's clock counts window creation,
    // and the frame after a loading counts the loading.
    private bool freshStart = true;
    private readonly float? fixedFrameTime;
    private readonly System.Diagnostics.Stopwatch drawTime = new();
    private double totalDrawSeconds;
    private double worstDrawSeconds;
    private int drawnFrames;
    private int appliedVSyncCount = -1;
    private int appliedTargetFrameRate = -1;
    /// <summary>The window's size before it last went fullscreen, which leaving fullscreen restores.</summary>
    private (int Width, int Height) windowedSize;

    /// <summary>Frames a fullscreen switch waits at most for the window to take its new size.</summary>
    private const int MaxResizeFrames = 12;

    /// <param name="fixedFrameTime">When given, every frame steps this much game time whatever the clock says, so a
    /// scripted run plays the same in a window as headless, on a fast or a busy machine.</param>
    public RaylibPlatform(InputScriptPlayer? script, float? fixedFrameTime = null, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        this.fixedFrameTime = fixedFrameTime;
        RaylibLog.Route();
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(width, height, WindowTitle);
        windowedSize = (width, height);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no display or no OpenGL 3.3).");
        // Escape belongs to the game (menus, leaving the arcade), not to closing the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(640, 360);
        Screen.RefreshRate = Math.Max(30, RL.GetMonitorRefreshRate(RL.GetCurrentMonitor()));
        input = new RaylibInputBackend(script);
        world = new WorldRenderer(targets);
        ui = new RaylibUiRenderer(targets);
        RenderRegistry.AddOverlay(ui);
        if (FullscreenChoice.Load(Preferences.Instance))
        {
            RL.ToggleBorderlessWindowed();
            Log.Info("Window fullscreen, as chosen last time");
        }
        UpdateScreenSize();
        Log.Info($"Window opened: {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, refresh {Screen.RefreshRate} Hz");
    }

    public bool CloseRequested => RL.WindowShouldClose() || input.QuitRequested;

    public string? TakeScreenshotRequest() => input.TakeScreenshotRequest();

    /// <summary>Puts text on the desktop's clipboard (the window must be open).</summary>
    public static void CopyToClipboard(string text) => RL.SetClipboardText(text);

    public int LastDrawCalls => world.LastDrawCalls;

    public double? LastDrawMilliseconds { get; private set; }

    public int LastTriangles => world.LastTriangles;

    public float NextFrameTime()
    {
        if (fixedFrameTime is { } step) return step;
        if (freshStart)
        {
            freshStart = false;
            return 1f / Screen.RefreshRate;
        }
        return RL.GetFrameTime();
    }

    public void PollInput(double runTime)
    {
        input.Poll(runTime);
        ToggleFullscreenOnRequest();
    }

    /// <summary>
    /// F11 or Alt+Enter (read from the input state, so scripted runs can press them): borderless fullscreen at the
    /// desktop's resolution, and back to the last window size; the choice is remembered for the next start.
    /// </summary>
    private void ToggleFullscreenOnRequest()
    {
        if (!FullscreenChoice.IsRequested(Engine.Input.InputDevices.Keyboard)) return;
        if (!RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.ToggleBorderlessWindowed();
        bool fullscreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        FullscreenChoice.Remember(Preferences.Instance, fullscreen);
        int monitor = RL.GetCurrentMonitor();
        var (width, height) = fullscreen ? (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor)) : windowedSize;
        AwaitWindowSize(width, height);
        Log.Info($"Window {(fullscreen ? "fullscreen" : "windowed")}: {RL.GetScreenWidth()}x{RL.GetScreenHeight()}");
    }

    /// <summary>
    /// The window takes its new size only as the desktop's events arrive. Until then plain black frames are shown
    /// (their swap fetches the events), so no frame is drawn for the old size into the new window, and the game's
    /// next frame lays its HUD out for the size it is drawn at. A desktop that never gives that exact size ends the
    /// wait after a few frames.
    /// </summary>
    private static void AwaitWindowSize(int width, int height)
    {
        for (int frame = 0; frame < MaxResizeFrames && (RL.GetScreenWidth() != width || RL.GetScreenHeight() != height); frame++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            RL.EndDrawing();
        }
        UpdateScreenSize();
    }

    public void Render() => DrawFrame(null);

    public void DrawAhead()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        int meshesBefore = world.UploadedMeshes;
        int texturesBefore = world.LoadedTextures + ui.LoadedTextures;
        UpdateScreenSize();
        // Into the back buffer, never presented: the frame's own draw clears it and draws over it.
        DrawWorldAndOverlays();
        Rlgl.DrawRenderBatchActive();
        RL.ClearBackground(Raylib_cs.Color.Black);
        freshStart = true;
        Log.Info($"First sight drawn ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms: "
            + $"{world.UploadedMeshes - meshesBefore} meshes uploaded, {world.LoadedTextures + ui.LoadedTextures - texturesBefore} textures loaded");
    }

    private void DrawWorldAndOverlays()
    {
        world.Draw();
        var overlays = RenderRegistry.Overlays;
        for (int i = 0; i < overlays.Count; i++)
        {
            try
            {
                overlays[i].DrawOverlay();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{overlays[i].GetType().Name}.DrawOverlay");
            }
        }
    }

    /// <summary>Draws the current state once more and writes that frame before it is presented.</summary>
    public bool SaveScreenshot(string path) => DrawFrame(path);

    private bool DrawFrame(string? capturePath)
    {
        UpdateScreenSize();
        ApplyFrameRateSettings();
        drawTime.Restart();
        RL.BeginDrawing();
        DrawWorldAndOverlays();
        bool captured = capturePath is not null && Capture(capturePath);
        // Measured before the swap, which waits for the display.
        double seconds = drawTime.Elapsed.TotalSeconds;
        LastDrawMilliseconds = seconds * 1000;
        totalDrawSeconds += seconds;
        worstDrawSeconds = Math.Max(worstDrawSeconds, seconds);
        drawnFrames++;
        RL.EndDrawing();
        return captured;
    }

    /// <summary>
    /// raylib swaps on every refresh or none; "every N-th refresh" becomes a frame-rate cap of refresh / N. Fixed
    /// steps (scripted runs) are never capped: their game time does not follow the clock, so waiting only slows them.
    /// </summary>
    private void ApplyFrameRateSettings()
    {
        bool capped = fixedFrameTime is null;
        int vSync = capped ? QualitySettings.VSyncCount : 0;
        int target = capped ? QualitySettings.TargetFrameRate : 0;
        if (vSync == appliedVSyncCount && target == appliedTargetFrameRate) return;
        appliedVSyncCount = vSync;
        appliedTargetFrameRate = target;
        if (vSync > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
        int cap = vSync > 1 ? Screen.RefreshRate / vSync : 0;
        if (target > 0) cap = cap > 0 ? Math.Min(cap, target) : target;
        RL.SetTargetFPS(cap);
    }

    private static bool Capture(string path)
    {
        // raylib batches 2D drawing until the swap; flush it so the picture holds the UI too.
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        bool written = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        return written;
    }

    private static void UpdateScreenSize() => Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight(), RL.GetWindowScaleDPI().X);

    public void Dispose()
    {
        if (drawnFrames > 0)
            Log.Info($"Frame cost: {drawnFrames} frames drawn, {totalDrawSeconds / drawnFrames * 1000:F2} ms on average to draw, worst {worstDrawSeconds * 1000:F2} ms; last frame {world.LastDrawCalls} draw calls ({world.LastShadowDrawCalls} of them shadow casters), {world.LastTriangles} triangles");
        RenderRegistry.RemoveOverlay(ui);
        input.Dispose();
        ui.Dispose();
        world.Dispose();
        targets.Dispose();
        RL.CloseWindow();
    }
}
