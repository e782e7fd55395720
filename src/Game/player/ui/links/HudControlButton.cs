namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The input handler's control buttons that HUD buttons press.</summary>
public enum HudControlButton
{
    Use,
    Jump,
    Throw,
    Shop,
    Inventory,
    Craft,
    ConstructionModeEnable,
    ShowConstructionPlaceView,
    ConstructionModeDisable,
}
