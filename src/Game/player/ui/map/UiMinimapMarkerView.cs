/*
 * Switches one mini-map marker between a main view and a rim arrow. UiMinimapView links it to an
 * object, sets its mode on each tick and releases it for reuse by another object. Mode and
 * currentMainView survive Release, so Link has to bring the marker back to a known state.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>One marker on the mini-map: a main view while its object is in range, a rim arrow toward it otherwise.</summary>
public sealed class UiMinimapMarkerView : Component
{
    public const string NoViewIdMessage = "No Marker ViewId:";

    /// <summary>
    /// Index into MainViews; -1 until a valid view is first chosen.
    /// </summary>
    private int currentMainView = -1;

    public Transform? LocalObjectRotationRoot { get; set; }

    public Transform? DirectionToObjectRotationRoot { get; set; }

    public SceneObject? RootObject { get; set; }

    public SceneObject? OffScreenObject { get; set; }

    public List<SceneObject> MainViews { get; } = new();

    public string TemplateName { get; set; } = string.Empty;

    public MinimapObjectLogicComponent? LinkedObject { get; private set; }

    public int MainMarkerViewId => currentMainView;

    public Vector3 PositionOnMinimap { get; set; }

    public float RotationOnMinimap { get; set; }

    public MinimapMarkerMode Mode { get; private set; } = MinimapMarkerMode.OnScreen;

    public bool IsActive { get; private set; }

    public void Link(MinimapObjectLogicComponent item)
    {
        LinkedObject = item;
        IsActive = true;
        (RootObject ?? SceneObject).SetActive(true);
        SetMainView(0);
        // Forced, because Mode may already be OnScreen and the early return would then skip the
        // linked object's own view id and leave the arrow's state untouched.
        SetMode(MinimapMarkerMode.OnScreen, force: true);
    }

    public void Release()
    {
        LinkedObject = null;
        IsActive = false;
        (RootObject ?? SceneObject).SetActive(false);
    }

    public void SetMode(MinimapMarkerMode mode, bool force = false)
    {
        if (mode == Mode && !force) return;
        // LinkedObject must be set before this. SetMainView still sees the old Mode here and may
        // leave the new view hidden; the lines below then activate it.
        if (mode == MinimapMarkerMode.OnScreen && LinkedObject is { } linked && linked.MarkerMainViewId != currentMainView) SetMainView(linked.MarkerMainViewId);
        Mode = mode;
        if (currentMainView >= 0 && currentMainView < MainViews.Count) MainViews[currentMainView].SetActive(mode == MinimapMarkerMode.OnScreen);
        OffScreenObject?.SetActive(mode == MinimapMarkerMode.OffScreen);
    }

    public void SetMainView(int id)
    {
        // A bad id is logged and the current view stays: with two views, id 2 is refused.
        if (id < 0 || id >= MainViews.Count)
        {
            Log.Error($"{NoViewIdMessage}{id} for {TemplateName}");
            return;
        }
        if (currentMainView >= 0 && currentMainView < MainViews.Count) MainViews[currentMainView].SetActive(false);
        currentMainView = id;
        MainViews[id].SetActive(Mode == MinimapMarkerMode.OnScreen);
    }
}
