namespace Coastborne.Game.Player.View;

/// <summary>The typed button commands the input sends to whatever has registered to catch them.</summary>
public enum PlayerActionCommand
{
    UsePressed,
    UseReleased,
    ActionPressed,
    ActionReleased,
    ThrowPressed,
    ThrowReleased,
}
