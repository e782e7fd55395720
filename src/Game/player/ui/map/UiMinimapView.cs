/*
 * Draws the round mini-map from the level's registry of mini-map objects. Bind copies the visible
 * objects into shown and starts listening; OnMinimapEvent then keeps that list up to date. Each
 * tick rebinds if the level's registry has changed, reads the compass angle, and updates the
 * ground picture and every shown marker with it. Marker views are made on first placement and go
 * back to freeViews when their object leaves, to be reused for the same prefab.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>
/// The HUD's round mini-map: the island picture round the player turned with the view, the markers of the level's
/// mini-map objects in range and rim arrows toward the far ones. A click opens the global map.
/// </summary>
public sealed class UiMinimapView : UiBaseWidgetView, IMinimapListener
{
    public const float Radius = 70f;
    public const string ShownMessage = "Minimap: {0} markers shown";

    private readonly List<MinimapObjectLogicComponent> shown = new();
    private readonly Dictionary<MinimapObjectLogicComponent, UiMinimapMarkerView> views = new();
    /// <summary>
    /// Released views waiting for reuse; a view is either here or in views, not in both.
    /// </summary>
    private readonly List<UiMinimapMarkerView> freeViews = new();
    private readonly List<MinimapObjectLogicComponent> buffer = new();
    private MinimapObjectsRegistry? registry;
    /// <summary>
    /// Starts at -1 so that the first count is logged even when it is 0.
    /// </summary>
    private int loggedCount = -1;

    public Transform? MarkersRoot { get; set; }

    public Transform? CompassRotationRoot { get; set; }

    public UiSpriteDisc? Ground { get; set; }

    public SceneObject? ClickArea { get; set; }

    public float CompassDegrees { get; private set; }

    public IReadOnlyList<MinimapObjectLogicComponent> ShownObjects => shown;

    /// <summary>Level metres from the player to the disc's rim.</summary>
    public float Range => GameDataModel.Minimap?.VisibilityInUnits ?? 50;

    protected override void OnPostInit() => HudButtons.OnClick(ClickArea, OpenGlobalMap);

    protected override void OnShow() => Bind();

    protected override void OnTick(float deltaTime)
    {
        var levelRegistry = LevelManager.Instance?.MinimapRegistry as MinimapObjectsRegistry;
        // Comes before placing, so markers of a level that has gone are dropped first. When the
        // registry becomes null, Bind just empties the lists.
        if (levelRegistry != registry) Bind();
        // Set before the ground and markers are updated, as both turn by this angle.
        CompassDegrees = MapPlayerPose.ViewYaw;
        if (CompassRotationRoot is not null) CompassRotationRoot.LocalEulerAngles = new Vector3(0f, 0f, CompassDegrees);
        UpdateGround();
        // Going backwards, removing the entry being placed would shift only those already handled.
        for (int i = shown.Count - 1; i >= 0; i--) Place(shown[i]);
    }

    public void OnMinimapEvent(string name, MinimapObjectLogicComponent item)
    {
        if (name == MinimapObjectsRegistry.MinimapObjectShown)
        {
            // No view is made here; the next tick's Place does that. The check keeps an object
            // from being listed twice.
            if (!shown.Contains(item)) shown.Add(item);
        }
        else if (name == MinimapObjectsRegistry.MinimapObjectHidden || name == MinimapObjectsRegistry.MinimapObjectRemoved)
        {
            shown.Remove(item);
            if (views.Remove(item, out var view))
            {
                view.Release();
                freeViews.Add(view);
            }
        }
        else return;
        LogCount();
    }

    protected override void OnRelease() => registry?.RemoveListener(this);

    private void Bind()
    {
        // Leaving the old registry first keeps a repeated OnShow from adding this listener twice.
        registry?.RemoveListener(this);
        foreach (var view in views.Values)
        {
            view.Release();
            freeViews.Add(view);
        }
        views.Clear();
        shown.Clear();
        registry = LevelManager.Instance?.MinimapRegistry as MinimapObjectsRegistry;
        if (registry is null) return;
        buffer.Clear();
        // The registry's current objects are copied because later events report only changes.
        registry.GetVisibleObjects(buffer);
        shown.AddRange(buffer);
        registry.AddListener(this);
        LogCount();
    }

    private void LogCount()
    {
        if (shown.Count == loggedCount) return;
        loggedCount = shown.Count;
        Log.Info(string.Format(ShownMessage, shown.Count));
    }

    private void Place(MinimapObjectLogicComponent item)
    {
        var view = TakeView(item);
        if (view is null) return;
        // With a range of 50 and radius 70, an object 25 metres along X gives (35, 0) on screen.
        // At 100 metres it gives the rim point (70, 0), with an arrow of -90 degrees at compass 0
        // and 0 degrees at compass 90.
        var (position, mode, arrow) = MinimapPlacement.Place(item.PositionFromPlayer, Range, Radius, CompassDegrees);
        view.SetMode(mode);
        if (mode == MinimapMarkerMode.OffScreen)
        {
            if (view.DirectionToObjectRotationRoot is { } direction) direction.LocalEulerAngles = new Vector3(0f, 0f, arrow);
        }
        else if (item.GetTemplate() is { UpdateRotation: true } && view.LocalObjectRotationRoot is { } local)
            local.LocalEulerAngles = new Vector3(0f, 0f, CompassDegrees - item.WorldRotationAngles.Y);
        // Place returns the position before the turn, but the arrow angle after it, so only the
        // position is turned here. A parent that also turned with the compass would turn the
        // marker twice.
        var turned = MinimapPlacement.Turn(position, CompassDegrees);
        view.PositionOnMinimap = new Vector3(turned, 0f);
        view.Transform.LocalPosition = view.PositionOnMinimap;
    }

    private UiMinimapMarkerView? TakeView(MinimapObjectLogicComponent item)
    {
        if (views.TryGetValue(item, out var existing)) return existing;
        var template = item.GetTemplate();
        // No view is recorded on failure, so the next tick tries again.
        if (template is null || MarkersRoot is null) return null;
        UiMinimapMarkerView? view = null;
        for (int i = 0; i < freeViews.Count; i++)
        {
            // Only a view of the same prefab fits, which is why TemplateName is stored when a view
            // is made.
            if (freeViews[i].TemplateName != template.MarkerPrefab) continue;
            view = freeViews[i];
            freeViews.RemoveAt(i);
            break;
        }
        if (view is null)
        {
            view = AssetResourcesManager.InstantiateChild(MarkersRoot.SceneObject, template.MarkerPrefab)?.GetComponent<UiMinimapMarkerView>();
            if (view is null) return null;
            view.TemplateName = template.MarkerPrefab;
        }
        views[item] = view;
        view.Link(item);
        return view;
    }

    /// <summary>The island picture under the disc, centred on the player and turned with the view.</summary>
    private void UpdateGround()
    {
        if (Ground is null || GlobalMapView.Instance is not { } map || GlobalWorldController.Instance is not { } world) return;
        var placeView = map.FindPlaceView(world.Player.Place);
        if (placeView?.Place is not { } place || !MapPlayerPose.TryGet(out var position, out _)) return;
        var bounds = place.MapBounds;
        // Guards the divisions below; on any early return the disc keeps its last picture.
        if (bounds.Width <= 0f || bounds.Height <= 0f) return;
        // Bounds X and Y are the centre, so half the size is taken off to reach the low corner.
        // With centre 100, width 400 and the player at 200, the result is 300 / 400 = 0.75 of the
        // width.
        Ground.Centre = new Vector2((position.X - (bounds.X - bounds.Width / 2f)) / bounds.Width, (position.Z - (bounds.Y - bounds.Height / 2f)) / bounds.Height);
        // Also a fraction of the picture's width: range 50 on a width of 400 gives 0.125.
        Ground.Radius = Range / bounds.Width;
        Ground.TurnDegrees = CompassDegrees;
    }

    private static void OpenGlobalMap()
    {
        // In play the left button belongs to the held item, so only a free cursor reaches here.
        GlobalWorldController.Instance?.OpenGlobalMap();
    }
}
