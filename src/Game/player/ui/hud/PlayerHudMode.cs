namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>What the player HUD shows; each held-item controller and placement tool keeps its own and hands it over when active.</summary>
public sealed class PlayerHudMode
{
    public PlayerHudModeCommon Common { get; set; } = PlayerHudModeCommon.Show;

    public CommonHudButtonsMode CommonButtons { get; set; } = CommonHudButtonsMode.Show;

    public SelectionSlotsMode SelectionSlots { get; set; } = SelectionSlotsMode.Quickslots;

    public CrosshairMode Crosshair { get; set; } = CrosshairMode.Circle;

    public PlayerHudButtonsMode PlayerButtons { get; set; } = PlayerHudButtonsMode.EmptyHands;
}
