using System.Numerics;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Doors;

/// <summary>
/// What every door view shares: it follows the door's state events, keeps one running tween (a new one kills
/// it first) and plays the door's sounds on the level's positional sources.
/// </summary>
public abstract class DoorLeafViewComponent : EntityViewComponent
{
    private UiTweenBase? running;
    private Action? runningEnd;

    /// <summary>A door saved open shows open when its view comes back, whichever kind of view it has.</summary>
    public override void OnAttach()
    {
        RememberClosedPose();
        if (GetLogicComponent<DoorLogicComponent>() is { } logic && logic.IsOpened()) ShowOpen(Owner!.Transform.Position);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (payload is not DoorStateChangedData change) return;
        if (EntityLogicComponent.IsEvent(name, DoorLogicComponent.DOOR_OPENCLOSE_STATE_CHANGED_ENTIRE_MESSAGE))
        {
            if (change.IsOpen) Open(change.Direction);
            else Close();
        }
        else if (EntityLogicComponent.IsEvent(name, DoorLogicComponent.INSTANT_OPEN_DOOR_ENTIRE_MESSAGE))
        {
            StopRunning();
            ShowOpen(change.Direction);
        }
    }

    public override void OnDetach() => StopRunning();

    protected virtual void RememberClosedPose()
    {
    }

    protected abstract void Open(Vector3 direction);

    protected abstract void Close();

    /// <summary>Sets the open pose without animation.</summary>
    protected abstract void ShowOpen(Vector3 direction);

    /// <summary>Plays a tween made with play: false, or a new sequence, as the one running; <paramref name="onEnd"/> runs when it completes or is killed.</summary>
    protected void Run(UiTweenBase tween, Action? onEnd = null)
    {
        StopRunning();
        running = tween;
        runningEnd = onEnd;
        tween.OnComplete(() =>
        {
            if (!ReferenceEquals(running, tween)) return;
            running = null;
            var end = runningEnd;
            runningEnd = null;
            end?.Invoke();
        });
        UiTweenRunner.Shared.Play(tween);
    }

    protected void PlaySound(string soundName, float volume, float fadeIn = 0f)
    {
        if (Owner is not null) LevelManager.Instance?.SoundSourcePool?.PlayAttached(Owner.Transform, soundName, fadeIn, volume, loop: false);
    }

    protected void SetObstacle(bool enabled) => GetLogicComponent<DoorLogicComponent>()?.SetNavigationObstacleEnabled(enabled);

    /// <summary>The open angle of a rotated leaf: it swings away from whoever opened it.</summary>
    protected float OpenAngle(Vector3 direction)
    {
        var forward = Owner!.Transform.Forward;
        return Vector3.Dot(direction, forward) >= 0f ? 90f : -90f;
    }

    private void StopRunning()
    {
        var tween = running;
        var end = runningEnd;
        running = null;
        runningEnd = null;
        if (tween is null) return;
        tween.Kill();
        end?.Invoke();
    }
}
