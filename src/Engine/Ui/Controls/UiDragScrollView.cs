using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>Lets a press and drag on its object scroll a scroll view, so rows of a list scroll it.</summary>
public sealed class UiDragScrollView : Component, IUiPressHandler, IUiDragHandler, IUiScrollHandler
{
    public UiScrollView? ScrollView { get; set; }

    protected override void Start() => ScrollView ??= GetComponentInParent<UiScrollView>();

    public void OnPress(bool pressed) => ScrollView?.Press(pressed);

    public void OnDragStart() { }

    public void OnDrag(Vector2 screenDelta) => ScrollView?.Drag(screenDelta);

    public void OnDragEnd() => ScrollView?.Press(false);

    public void OnScroll(float delta) => ScrollView?.Scroll(delta);
}
