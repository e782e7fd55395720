using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// The lamps of a car with pop-up headlights: switching them on turns the pods up (half a second) and lights them
/// once they are up; switching off darkens them first and lowers the pods.
/// </summary>
public sealed class DodgeChargerViewComponent : SimpleCarViewComponent
{
    public const float PopUpSeconds = 0.5f;
    public static readonly Vector3 RaisedEulerAngles = new(180f, 0f, 0f);

    private UiTweenBase? tween;

    public Transform? _headlightsRotateRoot { get; set; }

    /// <summary>The headlight state the pods were last set to, or null before the first.</summary>
    public bool? AppliedHeadlights { get; private set; }

    public bool IsPodMoving => tween is { IsPlaying: true };

    public override void OnDetach()
    {
        KillTween();
        AppliedHeadlights = null;
        base.OnDetach();
    }

    protected override void ShowHeadlights(bool on, bool atOnce)
    {
        if (atOnce)
        {
            KillTween();
            if (_headlightsRotateRoot is not null) _headlightsRotateRoot.LocalRotation = on ? EulerAngles.ToQuaternion(RaisedEulerAngles) : Quaternion.Identity;
            _headlightsObject?.SetActive(on);
            AppliedHeadlights = on;
            return;
        }
        if (AppliedHeadlights == on) return;
        AppliedHeadlights = on;
        _headlightsObject?.SetActive(false);
        KillTween();
        if (_headlightsRotateRoot is null)
        {
            _headlightsObject?.SetActive(on);
            return;
        }
        var target = on ? EulerAngles.ToQuaternion(RaisedEulerAngles) : Quaternion.Identity;
        tween = UiTweens.Rotation(_headlightsRotateRoot, target, PopUpSeconds);
        if (on) tween.OnComplete(() => _headlightsObject?.SetActive(true));
    }

    private void KillTween()
    {
        tween?.Kill();
        tween = null;
    }
}
