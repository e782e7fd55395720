/*
 * Turns the barn's two door leaves to match the open state kept by the logic component. On attach
 * the leaves jump to the current state; later state-change events play a sound and swing both
 * leaves in one tween sequence. The running sequence is remembered so that a new swing or a detach
 * can kill it first. Either leaf may be missing and is then left out.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Tweens;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Doors;

namespace Coastborne.Game.Building.Barn;

/// <summary>The barn's two door leaves, swung open or shut together in a second.</summary>
public sealed class BuildingPlotBarnViewComponent : EntityViewComponent
{
    public const float SwingSeconds = 1f;

    private BuildingPlotBarnLogicComponent? barn;
    private UiTweenSequence? running;

    public Transform? _doorLeafLeft { get; set; }

    public Transform? _doorLeafRight { get; set; }

    /// <summary>
    /// The leaves mirror each other: at 120 the left one opens to 120 and the right one to -120,
    /// while shut is 0 for both.
    /// </summary>
    public float _openedYAngle { get; set; } = 120f;

    public override void OnAttach()
    {
        barn = GetLogicComponent<BuildingPlotBarnLogicComponent>();
        // An old swing is ended before the angles are set, or it would go on turning the leaves
        // away from them.
        Stop();
        bool open = barn?.GetDoorsOpened() ?? false;
        if (_doorLeafLeft is not null) RotatedLeaf.SetYaw(_doorLeafLeft, open ? _openedYAngle : 0f);
        if (_doorLeafRight is not null) RotatedLeaf.SetYaw(_doorLeafRight, open ? -_openedYAngle : 0f);
    }

    public override void OnDetach() => Stop();

    public override void OnEvent(string name, object? payload)
    {
        // The payload carries the new state; an event without a boolean is ignored.
        if (name != BuildingPlotBarnLogicComponent.CHANGE_DOOR_STATE_MESSAGE_NAME || payload is not bool open) return;
        // Killing the earlier swing keeps two sequences from turning the same leaves when the
        // doors are toggled again within the second.
        Stop();
        if (Owner is not null)
            LevelManager.Instance?.SoundSourcePool?.PlayAttached(Transform, open ? RotatedDoorSounds.Open : RotatedDoorSounds.Close, 0f, RotatedDoorSounds.Volume, loop: false);
        var sequence = TweenHelpers.NewSequence();
        if (_doorLeafLeft is not null) TweenHelpers.Join(sequence, RotatedLeaf.TurnTo(_doorLeafLeft, open ? _openedYAngle : 0f, SwingSeconds));
        if (_doorLeafRight is not null) TweenHelpers.Join(sequence, RotatedLeaf.TurnTo(_doorLeafRight, open ? -_openedYAngle : 0f, SwingSeconds));
        running = sequence;
    }

    /// <summary>
    /// Can be called with nothing running, and clears the reference so a killed sequence is not
    /// killed again.
    /// </summary>
    private void Stop()
    {
        running?.Kill();
        running = null;
    }
}
