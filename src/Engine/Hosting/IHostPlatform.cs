using Coastborne.Engine.Input;

namespace Coastborne.Engine.Hosting;

/// <summary>What a host needs of a platform: a frame clock, real input, drawing and screenshots.</summary>
public interface IHostPlatform : IDisposable
{
    /// <summary>True once the player asked the window to close.</summary>
    bool CloseRequested { get; }

    /// <summary>Seconds since the previous frame, after pumping the platform's events.</summary>
    float NextFrameTime();

    /// <summary>Writes this frame's real device input into <paramref name="state"/>.</summary>
    void PollInput(InputState state);

    /// <summary>Draws the frame and presents it.</summary>
    void Render();

    /// <summary>Writes the last drawn frame as a PNG; false when the platform cannot draw.</summary>
    bool SaveScreenshot(string path);
}
