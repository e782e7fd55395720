using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>Binds HUD buttons; a button missing from the template binds nothing.</summary>
public static class HudButtons
{
    public static void OnClick(SceneObject? button, Action action)
    {
        if (button is not null) UiEventListener.Get(button).Click += _ => action();
    }

    public static void OnPress(SceneObject? button, Action<bool> action)
    {
        if (button is not null) UiEventListener.Get(button).Press += (_, pressed) => action(pressed);
    }
}
