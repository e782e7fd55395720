namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The typed button commands the HUD sends to the held-item controller, without payload.</summary>
public enum HudCommand
{
    UsePressed,
    UseReleased,
    ActionPressed,
    ActionReleased,
    Reload,
    AimToggle,
}
