using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui;

/// <summary>
/// Tells the <see cref="ILongTapTarget"/> on its object when a press has lasted <see cref="LongTapDuration"/>
/// seconds of real time, so long taps work while the game clock is paused.
/// </summary>
public sealed class UiLongTapController : Component, IUiPressHandler, IFrameTicker
{
    private ILongTapTarget? target;
    private double deadline = -1;
    private bool pressed;

    public float LongTapDuration { get; set; } = 0.5f;

    public bool IsActive() => target is not null;

    public bool IsPressed => pressed;

    protected override void Start()
    {
        target = GetComponent<ILongTapTarget>();
        if (target is null) Log.Error("UiLongTapController can't find ILongTap on " + SceneObject.Name + " gameObject");
    }

    public void OnPress(bool down)
    {
        if (target is null || !Enabled) return;
        if (down)
        {
            pressed = true;
            deadline = GameTime.UnscaledTime + LongTapDuration;
            target.OnLongTapStarted(LongTapDuration);
        }
        else
        {
            pressed = false;
            target.OnLongTapReleased();
        }
    }

    public void Tick(float deltaTime)
    {
        if (!pressed || GameTime.UnscaledTime <= deadline) return;
        if (target is not null && Enabled) target.OnLongTapCompleted();
        pressed = false;
    }
}
