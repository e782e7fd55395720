namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The look a vital asks for: empty, low (warning) or normal.</summary>
public enum HudStatState
{
    Zero = 0,
    Low = 1,
    Normal = 2,
}
