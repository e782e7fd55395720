using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Vehicles.Trunk;

/// <summary>
/// The doors of the load space on the car's view: each takes its state at once when the view comes, and swings or
/// slides in 1.5 s when it is opened or shut, with the opening sound at the start and the closing one at the end.
/// </summary>
public sealed class SimpleCarTrunkViewComponent : EntityViewComponent
{
    public const float MoveSeconds = 1.5f;
    public const string OpenSound = "car_trunk_open";
    public const string CloseSound = "car_trunk_close";
    public const float SoundVolume = 0.6f;

    private readonly Dictionary<TrunkDoorData, TrunkDoorView> views = new();

    public List<TrunkDoorView> _doorViews { get; } = new();

    /// <summary>Plays a sound at a door; the level's sound-source pool unless a test sets it.</summary>
    public static Action<Transform, string> PlaySound { get; set; } = DefaultPlaySound;

    public override void OnAttach()
    {
        views.Clear();
        if (GetLogicComponent<SimpleCarTrunkLogicComponent>() is not { } trunk) return;
        foreach (var door in trunk.GetDoors())
        {
            var view = _doorViews.Find(v => v.Id == door.Id);
            if (view is null) continue;
            views[door] = view;
            ApplyDoorView(view, door.IsOpened, instant: true);
        }
    }

    public override void OnDetach()
    {
        foreach (var view in views.Values)
        {
            view.Tween?.Kill();
            view.Tween = null;
        }
        views.Clear();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, SimpleCarTrunkLogicComponent.TRUNK_DOOR_OPEN_STATE_CHANGED_MESSAGE_NAME)
            && payload is TrunkDoorData door && views.TryGetValue(door, out var view))
            ApplyDoorView(view, door.IsOpened, instant: false);
    }

    public void ApplyDoorView(TrunkDoorView view, bool open, bool instant)
    {
        if (view.DoorTransform is not { } door) return;
        bool wasMoving = view.Tween is { IsPlaying: true };
        view.Tween?.Kill();
        view.Tween = null;
        var rotation = EulerAngles.ToQuaternion(open ? view.OpenedEulerAngles : view.ClosedEulerAngles);
        var position = open ? view.OpenedLocalPosition : view.ClosedLocalPosition;
        if (instant)
        {
            if (view.RotateDoor) door.LocalRotation = rotation;
            else door.LocalPosition = position;
            return;
        }
        var tween = view.RotateDoor ? (UiTweenBase)UiTweens.Rotation(door, rotation, MoveSeconds) : UiTweens.LocalPosition(door, position, MoveSeconds);
        view.Tween = tween;
        // Reopening a door still on its way shut swings it back without a sound; a shut door clunks when it lands.
        if (open && !wasMoving) PlaySound(door, OpenSound);
        if (!open) tween.OnComplete(() => PlaySound(door, CloseSound));
    }

    private static void DefaultPlaySound(Transform at, string sound) => LevelManager.Instance?.SoundSourcePool?.PlayAttached(at, sound, 0f, SoundVolume, loop: false);

    internal static void ResetForTests() => PlaySound = DefaultPlaySound;
}
