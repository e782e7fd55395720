using Coastborne.Engine.Input;

namespace Coastborne.Engine.Hosting;

/// <summary>No window, no drawing: every frame lasts the same fixed time and runs as fast as it can.</summary>
public sealed class HeadlessPlatform : IHostPlatform
{
    private readonly float frameTime;

    public HeadlessPlatform(float frameTime) => this.frameTime = frameTime;

    public bool CloseRequested => false;

    public float NextFrameTime() => frameTime;

    public void PollInput(InputState state)
    {
    }

    public void Render()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
