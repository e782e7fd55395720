using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Ui.Events;

/// <summary>
/// Turns the pointer of each frame into events on UI objects: hover, press, release, click, drag and wheel, and
/// typed text for the selected object. The object under the pointer takes it before the world does.
/// </summary>
public sealed class UiInputRouter
{
    /// <summary>Pixels the pointer may move while pressed before the press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    private readonly Queue<string> pendingText = new();
    private readonly Queue<UiEditKey> pendingKeys = new();

    private UiPointerState pointer;
    private UiPointerState previous;
    private Vector2 pressPosition;
    private bool dragging;

    public SceneObject? Hovered { get; private set; }

    public SceneObject? Pressed { get; private set; }

    public SceneObject? Selected { get; private set; }

    /// <summary>
    /// The front-most object under the pointer when the last drag was released (none over empty space); set before
    /// the drag end is sent, so the dragged object's handler can drop onto it.
    /// </summary>
    public SceneObject? DropTarget { get; private set; }

    /// <summary>Whether Shift is held this frame, for click handlers that act differently then.</summary>
    public bool IsShiftHeld => pointer.Shift;

    private SceneObject? rightPressed;

    /// <summary>True while the pointer is over a UI object or a press that began on one is held: the world must ignore the pointer.</summary>
    public bool IsPointerOverUi { get; private set; }

    public Vector2 PointerPosition => pointer.Position;

    /// <summary>The pointer of this frame, set by the backend or an input script before the frame runs.</summary>
    public void SetPointer(UiPointerState state) => pointer = state;

    public void AddText(string text)
    {
        if (!string.IsNullOrEmpty(text)) pendingText.Enqueue(text);
    }

    public void AddEditKey(UiEditKey key) => pendingKeys.Enqueue(key);

    /// <summary>Makes an object the receiver of typed text (none clears it).</summary>
    public void Select(SceneObject? target)
    {
        if (ReferenceEquals(Selected, target)) return;
        var old = Selected;
        Selected = target;
        if (old is not null) Send<IUiSelectHandler, bool>(old, false, static (h, v) => h.OnSelect(v));
        if (target is not null) Send<IUiSelectHandler, bool>(target, true, static (h, v) => h.OnSelect(v));
    }

    /// <summary>Routes the frame's pointer; <paramref name="hitTest"/> finds the object under a screen point.</summary>
    public void Process(Func<Vector2, SceneObject?> hitTest)
    {
        Forget();
        var hit = hitTest(pointer.Position);
        bool wentDown = pointer.WentDown || (pointer.IsDown && !previous.IsDown);
        bool wentUp = pointer.WentUp || (!pointer.IsDown && previous.IsDown);
        // Let go and pressed again within the frame: the old press ends before the new one starts.
        if (wentDown && wentUp && pointer.IsDown)
        {
            Release(hit);
            wentUp = false;
        }

        if (Pressed is null && !ReferenceEquals(hit, Hovered))
        {
            if (Hovered is not null) Send<IUiHoverHandler, bool>(Hovered, false, static (h, v) => h.OnHover(v));
            Hovered = hit;
            if (hit is not null) Send<IUiHoverHandler, bool>(hit, true, static (h, v) => h.OnHover(v));
        }

        if (wentDown)
        {
            Pressed = hit;
            pressPosition = pointer.Position;
            dragging = false;
            Select(hit);
            if (hit is not null) Send<IUiPressHandler, bool>(hit, true, static (h, v) => h.OnPress(v));
        }
        else if (pointer.IsDown && Pressed is not null)
        {
            var delta = pointer.Position - previous.Position;
            if (!dragging && Vector2.Distance(pointer.Position, pressPosition) > DragThreshold)
            {
                dragging = true;
                Send<IUiDragHandler, bool>(Pressed, true, static (h, _) => h.OnDragStart());
                delta = pointer.Position - pressPosition;
            }
            if (dragging && delta != Vector2.Zero) Send<IUiDragHandler, Vector2>(Pressed, delta, static (h, d) => h.OnDrag(d));
        }

        if (wentUp) Release(hit);

        if (pointer.IsRightDown && !previous.IsRightDown) rightPressed = hit;
        else if (!pointer.IsRightDown && previous.IsRightDown)
        {
            if (rightPressed is not null && ReferenceEquals(hit, rightPressed)) Send<IUiRightClickHandler, bool>(hit, true, static (h, _) => h.OnRightClick());
            rightPressed = null;
        }

        if (pointer.Wheel != 0f && hit is not null) Send<IUiScrollHandler, float>(hit, pointer.Wheel, static (h, d) => h.OnScroll(d));
        DeliverText();
        IsPointerOverUi = hit is not null || Pressed is not null;
        previous = pointer;
    }

    private void Release(SceneObject? hit)
    {
        if (Pressed is not { } released) return;
        Pressed = null;
        // The drag end comes before the release of the same press: a drop is decided while the gesture is still a drag.
        if (dragging)
        {
            DropTarget = hit;
            Send<IUiDragHandler, bool>(released, false, static (h, _) => h.OnDragEnd());
        }
        Send<IUiPressHandler, bool>(released, false, static (h, v) => h.OnPress(v));
        if (!dragging && ReferenceEquals(hit, released)) Send<IUiClickHandler, bool>(released, true, static (h, _) => h.OnClick());
        dragging = false;
    }

    /// <summary>Drops references to objects that were destroyed or hidden since the last frame.</summary>
    private void Forget()
    {
        if (Hovered is { } h && !h.ActiveInHierarchy) Hovered = null;
        if (Pressed is { } p && !p.ActiveInHierarchy)
        {
            Pressed = null;
            dragging = false;
        }
        if (Selected is { } s && !s.ActiveInHierarchy) Selected = null;
        if (rightPressed is { } r && !r.ActiveInHierarchy) rightPressed = null;
    }

    private void DeliverText()
    {
        while (pendingText.Count > 0)
        {
            string text = pendingText.Dequeue();
            if (Selected is not null) Send<IUiTextHandler, string>(Selected, text, static (h, t) => h.OnText(t));
        }
        while (pendingKeys.Count > 0)
        {
            var key = pendingKeys.Dequeue();
            if (Selected is not null) Send<IUiTextHandler, UiEditKey>(Selected, key, static (h, k) => h.OnEditKey(k));
        }
    }

    private static void Send<T, TArg>(SceneObject target, TArg argument, Action<T, TArg> call) where T : class
    {
        var handlers = Buffer<T>.Rent();
        target.GetComponents(handlers);
        for (int i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                call(handlers[i], argument);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"UI event on {target.Name}");
            }
        }
        Buffer<T>.Return(handlers);
    }

    /// <summary>Reused handler lists; a handler may raise further events, so each send takes its own.</summary>
    private static class Buffer<T>
    {
        private static readonly Stack<List<T>> Free = new();

        public static List<T> Rent() => Free.Count > 0 ? Free.Pop() : new List<T>();

        public static void Return(List<T> list)
        {
            list.Clear();
            Free.Push(list);
        }
    }
}
