using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui.Events;

/// <summary>Per-object pointer events as C# events, for code that listens to an object it does not own.</summary>
public sealed class UiEventListener : Component, IUiClickHandler, IUiPressHandler, IUiHoverHandler, IUiDragHandler, IUiScrollHandler
{
    public event Action<SceneObject>? Click;
    public event Action<SceneObject, bool>? Press;
    public event Action<SceneObject, bool>? Hover;
    public event Action<SceneObject>? DragStart;
    public event Action<SceneObject, Vector2>? Drag;
    public event Action<SceneObject>? DragEnd;
    public event Action<SceneObject, float>? Scroll;

    /// <summary>The listener of an object, added when it has none.</summary>
    public static UiEventListener Get(SceneObject target) => target.GetComponent<UiEventListener>() ?? target.AddComponent<UiEventListener>();

    public void OnClick() => Click?.Invoke(SceneObject);

    public void OnPress(bool pressed) => Press?.Invoke(SceneObject, pressed);

    public void OnHover(bool over) => Hover?.Invoke(SceneObject, over);

    public void OnDragStart() => DragStart?.Invoke(SceneObject);

    public void OnDrag(Vector2 screenDelta) => Drag?.Invoke(SceneObject, screenDelta);

    public void OnDragEnd() => DragEnd?.Invoke(SceneObject);

    public void OnScroll(float delta) => Scroll?.Invoke(SceneObject, delta);
}
