/*
 * Moves a window's sash between its closed place and that place plus Shift, in answer to the
 * messages of SingleOpeningWindowLogicComponent. MovingPart has to be set, and the sash standing
 * closed, when OnAttach records the place later moves are measured from. One tween at most is held
 * in running, and it is killed before a new move and on detach.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Stations.Windows;

/// <summary>Slides the window's sash by its open offset, in 0.75 s, with the sliding sound.</summary>
public sealed class SingleOpeningWindowViewComponent : EntityViewComponent
{
    public const float SlideSeconds = 0.75f;
    public const string SlideSound = "sliding_window_close";

    private Vector3 closedPosition;
    private UiTweenBase? running;

    /// <summary>The sliding sash.</summary>
    public Transform? MovingPart { get; set; }

    /// <summary>The open offset in the sash's parent space.</summary>
    public Vector3 Shift { get; set; }

    public override void OnAttach()
    {
        if (MovingPart is null) return;
        closedPosition = MovingPart.LocalPosition;
        // A window already open is placed at once, without slide or sound. This follows the
        // recording above, or Shift would be counted twice.
        if (GetLogicComponent<SingleOpeningWindowLogicComponent>()?.IsOpened() == true) PlaceOpen();
    }

    public override void OnDetach() => Kill();

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, SingleOpeningWindowLogicComponent.SingleOpeningWindowOpenMessage)) Slide(closedPosition + Shift);
        else if (EntityLogicComponent.IsEvent(name, SingleOpeningWindowLogicComponent.SingleOpeningWindowInstantOpenMessage)) PlaceOpen();
        else if (EntityLogicComponent.IsEvent(name, SingleOpeningWindowLogicComponent.SingleOpeningWindowCloseMessage)) Slide(closedPosition);
    }

    private void PlaceOpen()
    {
        Kill();
        if (MovingPart is not null) MovingPart.LocalPosition = closedPosition + Shift;
    }

    private void Slide(Vector3 to)
    {
        if (MovingPart is null) return;
        // Two tweens would fight over one position. Targets are absolute, so a slide reversed half
        // way still ends exactly closed or open.
        Kill();
        running = UiTweens.LocalPosition(MovingPart, to, SlideSeconds);
        if (Owner is not null) LevelManager.Instance?.SoundSourcePool?.PlayAttached(Owner.Transform, SlideSound, 0f, 0.05f, loop: false);
    }

    private void Kill()
    {
        running?.Kill();
        running = null;
    }
}
