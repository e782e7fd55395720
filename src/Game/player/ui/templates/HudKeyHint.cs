using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>A button's keyboard key: shown on the desktop, hidden where the screen takes touches.</summary>
public sealed class HudKeyHint : Component
{
    protected override void Start() => SceneObject.SetActive(!InputDevices.Touch.IsSupported);
}
