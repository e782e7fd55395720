/*
 * Gives the effect tests a camera and steps simulated time in fixed slices, advancing the scene
 * frames and the shared tween runner together. The runner is shared state, so it is reset on
 * construction and again on disposal to keep tweens from leaking between tests.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Ui.Effects;

/// <summary>A camera to draw over and frames of a fixed length, with the tween runner stepped like the UI root steps it.</summary>
[Collection(EngineSceneCollection.Name)]
public abstract class EffectsTest : EngineSceneTest
{
    protected const float FrameTime = 0.05f;

    private readonly FrameDriver frames = new();

    protected EffectsTest()
    {
        UiTweenRunner.ResetForTests();
        Camera = new SceneObject("Camera").AddComponent<Camera>();
    }

    protected Camera Camera { get; }

    public override void Dispose()
    {
        UiTweenRunner.ResetForTests();
        base.Dispose();
    }

    protected T AddToCamera<T>() where T : Component, new() => new SceneObject(typeof(T).Name, Camera.SceneObject).AddComponent<T>();

    /// <summary>
    /// Works in whole frames: 0.25 seconds is 5 frames, while 0.02 rounds to none. Rounding instead
    /// of truncating keeps a float quotient just below a whole number from losing a frame.
    /// </summary>
    protected void RunSeconds(float seconds)
    {
        int count = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < count; i++)
        {
            frames.RunFrame(FrameTime);
            UiTweenRunner.Shared.Update(FrameTime, FrameTime);
        }
    }
}
