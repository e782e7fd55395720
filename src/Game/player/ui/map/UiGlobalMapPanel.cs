/*
 * Runs the full-screen map: OnInit picks the map view, makes hidden icons for its places and hangs
 * its branch under MapCanvas. On each tick FollowCamera scales and shifts that branch to match the
 * map camera, then UpdatePlaceIcons puts icons at the edge for places out of view. Both half sizes
 * are measured in OnInit and bound those icons. The legend's state is kept in Preferences, so it
 * outlives the panel. Escape, the close button and the M key all end in CloseMap.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>
/// "MapPanel": the full-screen map. It draws the map view's branch through the map camera, shows the legend on
/// request and why the map was opened, holds icons of places off the visible map at its edge, and closes the map.
/// </summary>
public sealed class UiGlobalMapPanel : UiFullScreenPanelView
{
    public const string PREFAB_NAME = GlobalMapPanelController.PanelName;
    public const string DetailsShownKey = "b_is_map_details_shown";
    public const float EdgeMargin = 60f;
    public const string PlaceIconTemplate = "MapIslandMarker";

    private readonly Dictionary<GlobalMapPlaceView, GlobalMapPlaceIconView> placeIcons = new();
    private GlobalMapView? map;
    private bool legendShown;
    private bool openedThisFrame;

    public UiMapContextWidget? MapContextWidget { get; set; }

    public UiMapLegendWidget? MapLegendWidget { get; set; }

    public SceneObject? ToggleMapLegendButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    public SceneObject? MapCanvas { get; set; }

    public float HalfWidth { get; private set; }

    public float HalfHeight { get; private set; }

    public bool IsLegendShown => legendShown;

    public IReadOnlyDictionary<GlobalMapPlaceView, GlobalMapPlaceIconView> PlaceIcons => placeIcons;

    protected override void OnInit(UiParams? parameters)
    {
        // A passed map view parameter wins even when it is of another type, which leaves map null;
        // Instance is used only when the parameter is missing. With a null map there are no icons
        // and the tick moves nothing.
        map = parameters is not null && parameters.TryGetValue(GlobalMapPanelController.MapViewParameter, out var value) ? value as GlobalMapView : GlobalMapView.Instance;
        // The legend's own init hides it, so the stored state takes effect only later, in OnShow.
        MapLegendWidget?.Init(this, parameters);
        legendShown = Preferences.Instance.GetInt(DetailsShownKey, 0) == 1;
        MeasurePanel();
        CreatePlaceIcons();
        MapContextWidget?.Init(this);
        HudButtons.OnClick(ToggleMapLegendButton, ToggleLegend);
        HudButtons.OnClick(CloseButton, OnCloseClicked);
        // The branch keeps its local pose here; FollowCamera then overwrites its local scale and
        // position on each tick.
        if (map?.MapRoot is { } mapRoot && MapCanvas is not null) mapRoot.Transform.SetParent(MapCanvas.Transform, keepWorldPose: false);
    }

    protected override void OnShow()
    {
        MapContextWidget?.SetRequest(map?.GetOpenRequest());
        if (legendShown) MapLegendWidget?.Show();
        else MapLegendWidget?.Hide();
        openedThisFrame = true;
    }

    protected override void OnHide() => MapContextWidget?.Hide();

    public override void OnEscape() => CloseMap();

    protected override void OnTick(float deltaTime)
    {
        FollowCamera();
        UpdatePlaceIcons();
        // The key that opened the map must not close it in the same frame.
        if (!openedThisFrame && InputDevices.Keyboard.WentDown(Key.M)) CloseMap();
        // Cleared only after the key check, so the first tick after OnShow ignores M.
        openedThisFrame = false;
    }

    public void ToggleLegend()
    {
        legendShown = !legendShown;
        Preferences.Instance.SetInt(DetailsShownKey, legendShown ? 1 : 0);
        Preferences.Instance.Save();
        if (legendShown) MapLegendWidget?.Show();
        else MapLegendWidget?.Hide();
    }

    public void OnCloseClicked() => CloseMap();

    /// <summary>The edge point for a place off the map at (x, y) from the panel's centre, and the icon's turn toward it.</summary>
    public static (Vector2 Position, float Angle) PlaceIconAtEdge(Vector2 offset, float halfWidth, float halfHeight)
    {
        // The offset must not be zero, since a zero vector has no direction and normalizes to NaN.
        var d = Vector2.Normalize(offset);
        float innerW = halfWidth - EdgeMargin, innerH = halfHeight - EdgeMargin;
        float diagonal = MathF.Sqrt(innerW * innerW + innerH * innerH);
        // A vector as long as the inner rectangle's half diagonal reaches or passes its border in
        // any direction, so the step below only has to shrink it.
        var q = d * diagonal;
        // One axis at most can exceed its limit at this length, so else-if is enough. With half
        // sizes 960 and 540 the inner ones are 900 and 480 and the diagonal 1020: offset (2000, 0)
        // gives (1020, 0), cut to (900, 0), while (1000, 1000) gives about (721, 721), cut to
        // (480, 480).
        if (q.X > innerW || q.X < -innerW) q *= innerW / MathF.Abs(q.X);
        else if (q.Y > innerH || q.Y < -innerH) q *= innerH / MathF.Abs(q.Y);
        // Acos gives only 0 to 180 degrees from straight up, so the sign comes from X: a place to
        // the right gets -90, one to the left 90.
        float angle = MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
        if (d.X > 0f) angle = -angle;
        return (q, angle);
    }

    /// <summary>The map item in hand is put away, which closes the map; anything else in hand stays there.</summary>
    private static void CloseMap()
    {
        if (PlayerViewEquipmentComponent.OfCurrentPlayer() is { } hands && hands.HoldsMapItem()) hands.UnequipToEmptyHands();
        else GlobalWorldController.Instance?.CloseGlobalMap();
    }

    private void MeasurePanel()
    {
        // Right and Top serve as half sizes, which holds for a rectangle centred on the origin,
        // like the fallback.
        var widget = GetComponent<UiWidget>();
        var rect = widget?.WorldRect ?? new UiRect(-960f, -540f, 960f, 540f);
        HalfWidth = rect.Right;
        HalfHeight = rect.Top;
    }

    private void CreatePlaceIcons()
    {
        if (map is null) return;
        foreach (var place in map.GetPlaceViews())
        {
            // Places that already have an icon are skipped, so a repeated call adds no duplicates.
            if (placeIcons.ContainsKey(place)) continue;
            var icon = UiTemplates.InstantiateChild(PlaceIconTemplate, SceneObject)?.GetComponent<GlobalMapPlaceIconView>();
            if (icon is null) continue;
            if (icon.NameLabel is not null && place.Place is { } p) icon.NameLabel.Text = Engine.Ui.Localization.LocalizationTable.Get(p.Scene.LocalizedName);
            icon.SceneObject.SetActive(false);
            placeIcons[place] = icon;
        }
    }

    /// <summary>The map's branch, in level metres, is scaled and moved so the map camera's view fills the screen.</summary>
    private void FollowCamera()
    {
        if (map?.CameraView is not { } camera || MapCanvas is null || map.MapRoot is null) return;
        // The camera's local position is in map units and the branch in metres, so each needs its
        // own factor: this one for the position, and the same divided by MetresPerMapUnit for the
        // scale.
        float uiPerMapUnit = map.UiUnitsPerMetre() * GlobalMapView.MetresPerMapUnit;
        var position = camera.GetLocalPosition();
        map.MapRoot.Transform.LocalScale = Vector3.One * (uiPerMapUnit / GlobalMapView.MetresPerMapUnit);
        // The negated camera position brings the point under the camera to the canvas origin; the
        // map's Z becomes the screen's Y.
        map.MapRoot.Transform.LocalPosition = new Vector3(-position.X * uiPerMapUnit, -position.Z * uiPerMapUnit, 0f);
    }

    private void UpdatePlaceIcons()
    {
        if (map?.CameraView is not { } camera) return;
        var root = UiRoot.FindFirst();
        float pixelsToUi = root?.PixelSizeAdjustment ?? 1f;
        foreach (var (place, icon) in placeIcons)
        {
            var centre = place.MapCentre;
            var screen = camera.MapToScreen(centre);
            // Projecting a second point, half the place's width to the side, gives its on-screen
            // radius r at the current zoom.
            var edge = camera.MapToScreen(centre - new Vector3(place.PlaceHalfWidth, 0f, 0f));
            float r = (screen.X - edge.X) * pixelsToUi;
            var ui = root?.ScreenToUi(new Vector2(screen.X, screen.Y)) ?? Vector2.Zero;
            // The panel is widened by r, so a place still partly in view needs no icon. With a
            // half width of 960 and r of 50, a centre at x 1000 hides the icon and one at 1020
            // shows it.
            if (-HalfWidth - r < ui.X && ui.X < HalfWidth + r && -HalfHeight - r < ui.Y && ui.Y < HalfHeight + r)
            {
                icon.SceneObject.SetActive(false);
                continue;
            }
            var (at, angle) = PlaceIconAtEdge(ui, HalfWidth, HalfHeight);
            icon.Transform.LocalPosition = new Vector3(at, icon.Transform.LocalPosition.Z);
            icon.SetRotationAngle(angle);
            icon.SceneObject.SetActive(true);
        }
    }
}
