using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Joystick;

/// <summary>The floating stick: drawn where the finger went down, its thumb following the finger.</summary>
public sealed class UiJoystickView : UiBaseWidgetView
{
    private Vector3 basePosition;

    public Transform? ThumbTransform { get; set; }

    /// <summary>The UI size of the whole screen, for turning viewport points into UI units.</summary>
    public Func<Vector2> ScreenSize { get; set; } = static () => new Vector2(1920f, 1080f);

    protected override void OnPostInit() => Root.SetActive(false);

    /// <summary>Nothing while the owner is hidden; no point hides the stick.</summary>
    public void SetTouchPosition(Vector2? viewportPoint, bool ownerShown)
    {
        if (!ownerShown) return;
        if (viewportPoint is not { } p)
        {
            Root.SetActive(false);
            return;
        }
        var size = ScreenSize();
        var q = new Vector3((p.X - 0.5f) * size.X, (p.Y - 0.5f) * size.Y, 0f);
        if (Root.ActiveSelf)
        {
            if (ThumbTransform is not null) ThumbTransform.LocalPosition = q - basePosition;
            return;
        }
        basePosition = q;
        Root.Transform.LocalPosition = q;
        if (ThumbTransform is not null) ThumbTransform.LocalPosition = Vector3.Zero;
        Root.SetActive(true);
    }
}
