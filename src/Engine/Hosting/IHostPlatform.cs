namespace Coastborne.Engine.Hosting;

/// <summary>What a host needs of a platform: a frame clock, input, drawing and screenshots.</summary>
public interface IHostPlatform : IDisposable
{
    /// <summary>True once the player asked the window to close or the input script said "quit".</summary>
    bool CloseRequested { get; }

    /// <summary>Seconds since the previous frame, after pumping the platform's events.</summary>
    float NextFrameTime();

    /// <summary>Starts the frame's input: real devices, or the input script at <paramref name="runTime"/> unscaled seconds.</summary>
    void PollInput(double runTime);

    /// <summary>Draws the frame and presents it.</summary>
    void Render();

    /// <summary>
    /// Draws the current state without presenting it, so that what a first sight of the world costs (mesh and texture
    /// uploads, shader set-up) is paid while the last presented picture still shows; the next frame's time leaves out
    /// the loading it follows.
    /// </summary>
    void DrawAhead()
    {
    }

    /// <summary>Writes the last drawn frame as a PNG; false when the platform cannot draw.</summary>
    bool SaveScreenshot(string path);

    /// <summary>A screenshot the input script asked for since the last call ("screenshot NAME"), or null.</summary>
    string? TakeScreenshotRequest() => null;

    /// <summary>Milliseconds the last <see cref="Render"/> took to draw, before presenting; null where nothing is drawn.</summary>
    double? LastDrawMilliseconds => null;
}
