/*
 * Hooks the keys' clicks while shown and passes the clicked key's list index to KeyCallback, so
 * the owner must fill KeyboardButtons before Show and in digit order.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>Ten keys in digit order; a click reports the key's index while the keyboard is shown.</summary>
public sealed class NumericKeyboardWidget : UiBaseWidgetView
{
    public List<UiSprite> KeyboardButtons { get; } = new();

    public NumericKeyHandler? KeyCallback { get; set; }

    protected override void OnShow()
    {
        foreach (var key in KeyboardButtons) UiEventListener.Get(key.SceneObject).Click += OnKeyClicked;
    }

    protected override void OnHide()
    {
        foreach (var key in KeyboardButtons) UiEventListener.Get(key.SceneObject).Click -= OnKeyClicked;
    }

    private void OnKeyClicked(SceneObject clicked)
    {
        // Finds the key by the object clicked; the -1 for an unknown object is dropped below.
        int index = KeyboardButtons.FindIndex(key => key.SceneObject == clicked);
        if (index >= 0) KeyCallback?.Invoke(index, KeyboardButtons[index]);
    }
}
