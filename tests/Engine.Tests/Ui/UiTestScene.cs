using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Engine.Tests.Ui;

/// <summary>A UI root on a headless scene, with helpers to build widgets and to drive frames and the pointer.</summary>
internal sealed class UiTestScene
{
    private readonly FrameDriver driver = new();

    public UiTestScene(int screenWidth = 1920, int screenHeight = 1080, int designHeight = 1080)
    {
        Screen.SetSize(screenWidth, screenHeight);
        RootObject = new SceneObject("UiRoot");
        Root = RootObject.AddComponent<UiRoot>();
        Root.ReadsInputDevices = false;
        Root.ManualHeight = designHeight;
        Frame();
    }

    public SceneObject RootObject { get; }

    public UiRoot Root { get; }

    public SceneObject Panel(string name, int depth, SceneObject? parent = null, bool clip = false, Vector2 clipSize = default)
    {
        var obj = new SceneObject(name, parent ?? RootObject);
        var panel = obj.AddComponent<UiPanel>();
        panel.Depth = depth;
        panel.Clipping = clip;
        if (clip) panel.BaseClipSize = clipSize;
        return obj;
    }

    /// <summary>A widget of the given size centred at (x, y) of its parent, optionally taking pointer events.</summary>
    public T Widget<T>(string name, SceneObject parent, float x, float y, int width, int height, int depth = 0, bool collider = false) where T : UiWidget, new()
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        var widget = obj.AddComponent<T>();
        widget.SetSize(width, height);
        widget.Depth = depth;
        if (collider) obj.AddComponent<UiCollider>();
        return widget;
    }

    public void Frame(float dt = 1f / 60f) => driver.RunFrame(dt);

    /// <summary>Puts the pointer at a point in UI units and runs a frame.</summary>
    public void Pointer(Vector2 ui, bool down, float wheel = 0f)
    {
        Root.Input.SetPointer(new UiPointerState(Root.UiToScreen(ui), down, wheel));
        Frame();
    }

    public void Click(Vector2 ui)
    {
        Pointer(ui, false);
        Pointer(ui, true);
        Pointer(ui, false);
    }
}

/// <summary>Records the pointer events one object receives.</summary>
internal sealed class EventRecorder : Component, IUiClickHandler, IUiPressHandler, IUiHoverHandler, IUiDragHandler
{
    public List<string> Events { get; } = new();

    public Vector2 Dragged { get; private set; }

    public void OnClick() => Events.Add("click");

    public void OnPress(bool pressed) => Events.Add(pressed ? "down" : "up");

    public void OnHover(bool over) => Events.Add(over ? "enter" : "leave");

    public void OnDragStart() => Events.Add("drag-start");

    public void OnDrag(Vector2 screenDelta) => Dragged += screenDelta;

    public void OnDragEnd() => Events.Add("drag-end");
}
