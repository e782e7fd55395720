using Coastborne.Engine.Input;
using Coastborne.Engine.Input.Scripts;

namespace Coastborne.Engine.Hosting;

/// <summary>No window, no drawing: every frame lasts the same fixed time and runs as fast as it can.</summary>
public sealed class HeadlessPlatform : IHostPlatform
{
    private readonly float frameTime;
    private readonly InputScriptPlayer? script;

    public HeadlessPlatform(float frameTime, InputScriptPlayer? script = null)
    {
        this.frameTime = frameTime;
        this.script = script;
    }

    public bool CloseRequested => script?.QuitRequested ?? false;

    public float NextFrameTime() => frameTime;

    public void PollInput(double runTime)
    {
        InputDevices.State.BeginFrame();
        script?.Update(runTime);
    }

    public void Render()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public string? TakeScreenshotRequest() => script?.TakeScreenshotRequest();

    public void Dispose()
    {
    }
}
