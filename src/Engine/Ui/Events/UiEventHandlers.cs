using System.Numerics;

namespace Coastborne.Engine.Ui.Events;

/// <summary>Pressed and released on the same object without dragging.</summary>
public interface IUiClickHandler
{
    void OnClick();
}

/// <summary>The right button went down and up on the object.</summary>
public interface IUiRightClickHandler
{
    void OnRightClick();
}

/// <summary>Pointer went down (true) or up (false) on the object it went down on.</summary>
public interface IUiPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>Pointer came over (true) or left (false) the object.</summary>
public interface IUiHoverHandler
{
    void OnHover(bool over);
}

/// <summary>A drag that began on the object; deltas are in screen pixels.</summary>
public interface IUiDragHandler
{
    void OnDragStart();

    void OnDrag(Vector2 screenDelta);

    void OnDragEnd();
}

/// <summary>Mouse wheel over the object; positive is away from the user.</summary>
public interface IUiScrollHandler
{
    void OnScroll(float delta);
}

/// <summary>The object became the one that receives typed text (true), or stopped being it (false).</summary>
public interface IUiSelectHandler
{
    void OnSelect(bool selected);
}

/// <summary>Typed text and editing keys, for the selected object.</summary>
public interface IUiTextHandler
{
    void OnText(string text);

    void OnEditKey(UiEditKey key);
}

public enum UiEditKey
{
    Backspace,
    Delete,
    Submit,
    Cancel,
}
