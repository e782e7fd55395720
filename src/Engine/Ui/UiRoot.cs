using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Engine.Ui;

/// <summary>
/// The top of the interface: it lays everything out for a design height in UI units, whatever the window's
/// pixel size, routes the pointer to the objects below it, plays tweens and keeps anchors resolved.
/// UI space has its origin at the screen centre and y up; the root's own transform stays at identity.
/// </summary>
public sealed class UiRoot : Component, IFrameTicker
{
    private static readonly Vector2 OffScreen = new(-100000f, -100000f);

    private readonly UiTree tree = new();
    private readonly List<UiWidget> anchored = new();
    private readonly Func<Vector2, SceneObject?> hitTest;
    private int manualHeight = 1080;

    public UiRoot()
    {
        hitTest = HitTest;
        locator = FindWidgetScreenPosition;
    }

    public int ManualHeight
    {
        get => manualHeight;
        set => manualHeight = Math.Max(1, value);
    }

    public static int ScreenWidth => Screen.Width;

    public static int ScreenHeight => Screen.Height;

    public UiInputRouter Input { get; } = new();

    /// <summary>Whether each frame's pointer and typed text come from the engine's input devices (off in tests that set the pointer).</summary>
    public bool ReadsInputDevices { get; set; } = true;

    /// <summary>The widgets and hit areas of the last walk, front-most last.</summary>
    public UiTree Tree => tree;

    /// <summary>UI units per screen pixel.</summary>
    public float PixelSizeAdjustment => (float)manualHeight / ScreenHeight;

    /// <summary>The screen in UI units, centred on the origin.</summary>
    public UiRect ScreenRect => UiRect.FromCenter(Vector2.Zero, new Vector2(manualHeight * (float)ScreenWidth / ScreenHeight, manualHeight));

    public static UiRoot? FindFirst() => SceneManager.FindFirst<UiRoot>();

    private readonly Func<string, Vector2?> locator;

    protected override void Awake()
    {
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        InputScriptPlayer.WidgetLocator = locator;
    }

    protected override void OnDestroy()
    {
        if (InputScriptPlayer.WidgetLocator == locator) InputScriptPlayer.WidgetLocator = null;
    }

    /// <summary>Re-resolves every anchored widget, parents before children.</summary>
    public void UpdateScaleAndAnchors()
    {
        Transform.LocalScale = Vector3.One;
        anchored.Clear();
        SceneObject.GetComponentsInChildren(anchored);
        for (int i = 0; i < anchored.Count; i++)
            if (anchored[i].IsAnchored) anchored[i].ResolveAnchors();
    }

    public Vector2 ScreenToUi(Vector2 screen) =>
        new((screen.X - ScreenWidth / 2f) * PixelSizeAdjustment, (ScreenHeight / 2f - screen.Y) * PixelSizeAdjustment);

    public Vector2 UiToScreen(Vector2 ui) =>
        new(ScreenWidth / 2f + ui.X / PixelSizeAdjustment, ScreenHeight / 2f - ui.Y / PixelSizeAdjustment);

    /// <summary>The front-most object that takes pointer events at a screen point, or none.</summary>
    public SceneObject? HitTest(Vector2 screenPoint) => tree.HitTest(ScreenToUi(screenPoint))?.SceneObject;

    /// <summary>
    /// Screen position of the centre of an active widget or hit area named so, for input scripts; none when absent.
    /// "Parent/Child" names a Child under a Parent, for names several widgets share. A widget under another's hit
    /// area is not there for a tap; of several of one name (a hidden screen's button and the shown one) the first
    /// uncovered one counts.
    /// </summary>
    public Vector2? FindWidgetScreenPosition(string name)
    {
        var matches = new List<SceneObject>();
        FindPaths(SceneObject, name.Split('/'), 0, matches);
        foreach (var found in matches)
            if (UncoveredCentre(found) is { } screen) return screen;
        return null;
    }

    private Vector2? UncoveredCentre(SceneObject found)
    {
        UiRect rect = found.GetComponent<UiWidget>() is { } widget ? widget.WorldRect
            : found.GetComponent<UiCollider>() is { } collider ? UiGeometry.Bounds(Corners(collider))
            : new UiRect(found.Transform.Position.X, found.Transform.Position.Y, found.Transform.Position.X, found.Transform.Position.Y);
        var screen = UiToScreen(rect.Center);
        // Covered (the loader still fading over the HUD, a dialog over the menu) counts as not there yet.
        var front = HitTest(screen);
        if (front is not null && !IsWithin(front, found) && !IsWithin(found, front)) return null;
        return screen;
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var current = node; current is not null; current = current.Parent)
            if (ReferenceEquals(current, ancestor)) return true;
        return false;
    }

    /// <summary>One UI frame: layout, pointer routing against the current tree, then tweens.</summary>
    public void Tick(float deltaTime)
    {
        UpdateScaleAndAnchors();
        tree.Rebuild(this);
        if (ReadsInputDevices) ReadDevices();
        Input.Process(hitTest);
        UiTweenRunner.Shared.Update(deltaTime, GameTime.UnscaledDeltaTime);
    }

    /// <summary>Refreshes the tree for drawing after the frame's changes.</summary>
    public void PrepareDraw()
    {
        UpdateScaleAndAnchors();
        tree.Rebuild(this);
    }

    private void ReadDevices()
    {
        var mouse = InputDevices.Mouse;
        var keyboard = InputDevices.Keyboard;
        bool shift = keyboard.IsDown(Key.LeftShift);
        // A captured cursor is hidden and belongs to the game (look, the hands): the UI under it hears nothing.
        if (mouse.CursorCaptured) Input.SetPointer(new UiPointerState(OffScreen, false, 0f));
        else Input.SetPointer(new UiPointerState(mouse.Position, mouse.IsDown(MouseButton.Left), mouse.WheelDelta, mouse.IsDown(MouseButton.Right), shift,
            mouse.WentDown(MouseButton.Left), mouse.WentUp(MouseButton.Left)));
        if (keyboard.TypedText.Length > 0) Input.AddText(new string(keyboard.TypedText));
        if (keyboard.WentDown(Key.Backspace)) Input.AddEditKey(UiEditKey.Backspace);
        if (keyboard.WentDown(Key.Enter)) Input.AddEditKey(UiEditKey.Submit);
        if (keyboard.WentDown(Key.Escape)) Input.AddEditKey(UiEditKey.Cancel);
    }

    private static Vector2[] Corners(UiCollider collider)
    {
        var a = collider.Area;
        var m = collider.Transform.LocalToWorldMatrix;
        return
        [
            Project(a.Left, a.Bottom, m), Project(a.Right, a.Top, m),
        ];
    }

    private static Vector2 Project(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Every active object under <paramref name="node"/> that the path's parts name, outermost part first.</summary>
    private static void FindPaths(SceneObject node, string[] parts, int part, List<SceneObject> matches)
    {
        var named = new List<SceneObject>();
        FindActive(node, parts[part], named);
        foreach (var found in named)
        {
            if (part == parts.Length - 1) matches.Add(found);
            else FindPaths(found, parts, part + 1, matches);
        }
    }

    private static void FindActive(SceneObject node, string name, List<SceneObject> named)
    {
        if (!node.ActiveInHierarchy) return;
        if (string.Equals(node.Name, name, StringComparison.Ordinal))
        {
            named.Add(node);
            return;
        }
        for (int i = 0; i < node.Transform.ChildCount; i++) FindActive(node.Transform.GetChild(i).SceneObject, name, named);
    }
}
