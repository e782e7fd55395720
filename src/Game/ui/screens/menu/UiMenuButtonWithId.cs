using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>A menu button carrying an id and two state objects its panel switches.</summary>
public sealed class UiMenuButtonWithId : UiMenuButton
{
    public int Id { get; set; }

    public SceneObject? EnableState { get; set; }

    public SceneObject? DisableState { get; set; }
}
