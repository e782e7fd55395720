/*
 * Points the HUD at one navigation marker. SetTarget stores the marker and its position, and
 * OnTick then calls Refresh at short intervals while a target is set and the widget is not hidden.
 * Refresh turns the position into screen pixels and a yaw from the camera; PlaceOnScreen,
 * SetArrows and UpdateIconsAndDistance use these to set the place, the arrows, the fading and the
 * distance text. When the target is too far to the side, HideAll blanks the pointer until a later
 * refresh brings it back.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>
/// The HUD's pointer to a navigation marker: an icon over the marker's spot on the screen, arrows at the edge when
/// it is to a side, above or below, and the distance.
/// </summary>
public sealed class UiNavMarkerWidget : UiBaseWidgetView
{
    public const float RefreshSeconds = 0.01f;
    public const string NullTargetMessage = "Null target is set";
    public const string PointingMessage = "Nav marker pointer shown: {0} to go";

    private float refreshTimer;
    private float halfWidth;
    private bool hidden;
    private bool loggedPointing;
    /// <summary>
    /// Whole metres last written to the label; -1 matches no real distance, so the first visible
    /// refresh for a target writes the text.
    /// </summary>
    private int shownMetres = -1;

    public UiSprite? SmallIcon { get; set; }

    public UiSprite? BigIcon { get; set; }

    public SceneObject? HorizontalArrow { get; set; }

    public SceneObject? VerticalArrow { get; set; }

    public UiLabel? TitleLabel { get; set; }

    public UiLabel? DistanceLabel { get; set; }

    public SceneObject? HideableRoot { get; set; }

    public UiWidget? RootWidget { get; set; }

    public bool VehicleMode { get; set; }

    public NavMarkerLogicComponent? Target { get; private set; }

    public Vector3 TargetPosition { get; private set; }

    /// <summary>Where the pointer stands, in screen pixels from the bottom-left, after the last refresh.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>The camera to point from; the player's unless set (tests).</summary>
    public Func<Camera?> CameraSource { get; set; } = static () => MapPlayerPose.ViewCamera;

    public Func<Vector3?> PlayerPosition { get; set; } = static () => MapPlayerPose.TryGet(out var position, out _) ? position : null;

    protected override void OnPostInit()
    {
        HideAll();
        halfWidth = 0.5f * (RootWidget?.Width ?? 0);
    }

    protected override void OnShow()
    {
        HideableRoot?.SetActive(!hidden);
        HideAll();
    }

    protected override void OnRelease() => Target = null;

    /// <summary>
    /// A null marker is logged and leaves the current target in place; dropping it takes
    /// ClearTarget.
    /// </summary>
    public void SetTarget(NavMarkerLogicComponent? marker)
    {
        if (marker is null)
        {
            Log.Warning($"{NullTargetMessage} ({Name})");
            return;
        }
        if (marker == Target) return;
        TargetPosition = marker.Position;
        Target = marker;
        // A full timer makes the next tick refresh without waiting out the interval.
        refreshTimer = RefreshSeconds;
        loggedPointing = false;
        shownMetres = -1;
    }

    public void SetTargetByEntityId(int id)
    {
        if (LevelManager.Instance?.EntitiesManager?.GetEntityByInstanceId(id)?.GetComponent<NavMarkerLogicComponent>() is { } marker) SetTarget(marker);
    }

    public NavMarkerLogicComponent? GetTarget() => Target;

    public void ClearTarget() => Target = null;

    public void SetHidden(bool value)
    {
        hidden = value;
        HideableRoot?.SetActive(!value);
    }

    public void HideAll()
    {
        if (SmallIcon is not null) SmallIcon.Alpha = 0f;
        if (BigIcon is not null) BigIcon.Alpha = 0f;
        HorizontalArrow?.SetActive(false);
        VerticalArrow?.SetActive(false);
        if (DistanceLabel is not null) DistanceLabel.Enabled = false;
    }

    protected override void OnTick(float deltaTime)
    {
        if (Target is null || hidden) return;
        refreshTimer += deltaTime;
        if (refreshTimer < RefreshSeconds) return;
        // Time over the interval is dropped: with ticks of 0.004 s the sum reaches 0.012 on the
        // third tick and starts again from 0. A missing player or camera just skips this turn.
        refreshTimer = 0f;
        if (PlayerPosition() is not { } player || CameraSource() is not { } camera) return;
        Refresh(player, camera, Screen.Width, Screen.Height);
    }

    /// <summary>One recomputation: where the pointer goes, which arrow shows and how the icons fade.</summary>
    public void Refresh(Vector3 player, Camera camera, int screenWidth, int screenHeight)
    {
        float distance = Vector3.Distance(TargetPosition, player);
        var screen = camera.WorldToScreenPoint(TargetPosition);
        // Y is flipped to grow upward, so v.Y above 1 means over the top edge and below 0 under
        // the bottom one.
        var s = new Vector2(screen.X, screenHeight - screen.Y);
        var v = new Vector2(s.X / screenWidth, s.Y / screenHeight);
        float angle = SignedYaw(TargetPosition - camera.Transform.Position, camera.Transform.Forward);
        // Past 80 degrees to either side nothing is drawn; from 45 to 80 the pointer sticks to the
        // side edge with an arrow; within 45 it follows the projected point. At 60 degrees x is 0,
        // the arrow scale -1 and fadeX 0: the left edge.
        if (angle > 80f || angle < -80f)
        {
            HideAll();
            return;
        }
        float x, fadeX, scale = 0f;
        if (angle > 45f)
        {
            x = 0f;
            scale = -1f;
            fadeX = 0f;
        }
        else if (angle < -45f)
        {
            x = screenWidth;
            scale = 1f;
            fadeX = 1f;
        }
        else
        {
            x = s.X;
            fadeX = v.X;
        }
        PlaceOnScreen(x, s.Y, screenWidth, screenHeight);
        SetArrows(scale, v.Y);
        UpdateIconsAndDistance(fadeX, v.Y, distance);
    }

    /// <summary>
    /// Degrees about the up axis from the flat direction toward the target to the camera's flat forward: positive
    /// when the target is to the left.
    /// </summary>
    public static float SignedYaw(Vector3 toTarget, Vector3 forward)
    {
        // On X and Z, forward (0, 1) and target direction (-1, 0) give Atan2(1, 0), so 90 degrees.
        var a = Vector2.Normalize(new Vector2(toTarget.X, toTarget.Z));
        var b = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        // Normalizing a zero vector gives NaN, so a target straight above or below the camera
        // counts as dead ahead.
        if (float.IsNaN(a.X) || float.IsNaN(b.X)) return 0f;
        return MathF.Atan2(a.Y * b.X - a.X * b.Y, a.X * b.X + a.Y * b.Y) * 180f / MathF.PI;
    }

    private void PlaceOnScreen(float x, float y, int screenWidth, int screenHeight)
    {
        // halfWidth is in UI units and the clamps work in pixels, hence the division. Max keeps
        // the upper bound from falling under the lower one on a small screen, where Math.Clamp
        // would throw.
        float pixelHalf = halfWidth / (UiRoot.FindFirst()?.PixelSizeAdjustment ?? 1f);
        x = Math.Clamp(x, pixelHalf, MathF.Max(pixelHalf, screenWidth - pixelHalf));
        y = Math.Clamp(y, 2f * pixelHalf, MathF.Max(2f * pixelHalf, screenHeight - pixelHalf));
        ScreenPosition = new Vector2(x, y);
        var root = RootWidget?.Transform ?? Root.Transform;
        var ui = UiRoot.FindFirst()?.ScreenToUi(new Vector2(x, screenHeight - y)) ?? new Vector2(x - screenWidth / 2f, y - screenHeight / 2f);
        root.LocalPosition = new Vector3(ui, 0f);
    }

    private void SetArrows(float horizontalScale, float viewportY)
    {
        if (horizontalScale != 0f)
        {
            if (HorizontalArrow is not null)
            {
                HorizontalArrow.SetActive(true);
                HorizontalArrow.Transform.LocalScale = new Vector3(horizontalScale, 1f, 1f);
            }
            VerticalArrow?.SetActive(false);
            return;
        }
        HorizontalArrow?.SetActive(false);
        if (VerticalArrow is null) return;
        // viewportY comes in unclamped; the clamped place would not tell that the target is off
        // the screen.
        bool above = viewportY > 1f, below = viewportY < 0f;
        VerticalArrow.SetActive(above || below);
        VerticalArrow.Transform.LocalScale = new Vector3(1f, above ? -1f : 1f, 1f);
    }

    private void UpdateIconsAndDistance(float fadeX, float viewportY, float distance)
    {
        // The offsets from the screen's middle cross-fade the icons: at fadeX 0.75 and viewportY
        // 0.5, a is 0.25, small is 0.5 and the big icon's alpha is 0.75.
        float a = MathF.Abs(fadeX - 0.5f), b = MathF.Abs(viewportY - 0.5f);
        float small = MathF.Min(Math.Clamp(1f - 2f * a, 0f, 1f), Math.Clamp(1f - 2f * b, 0f, 1f));
        if (SmallIcon is not null) SmallIcon.Alpha = small;
        if (BigIcon is not null) BigIcon.Alpha = 1f - small * small;
        // The distance shows near the edges and at the very middle, and is off in between unless
        // VehicleMode is set. With viewportY 0.5 it shows for fadeX up to 0.18, from 0.82 up, and
        // between 0.46 and 0.54.
        bool showDistance = a >= 0.32f || b >= 0.32f || (a < 0.04f && b < 0.04f) || VehicleMode;
        if (!loggedPointing)
        {
            loggedPointing = true;
            Log.Info(string.Format(PointingMessage, DistanceText.FormatDistance(distance)));
        }
        if (DistanceLabel is null) return;
        DistanceLabel.Enabled = showDistance;
        // The text is made again only when the whole metres change, not at every refresh.
        int metres = (int)MathF.Round(distance);
        if (!showDistance || metres == shownMetres) return;
        shownMetres = metres;
        DistanceLabel.Text = DistanceText.FormatDistance(distance);
    }
}
