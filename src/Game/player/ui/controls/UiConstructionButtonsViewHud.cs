using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>The place of the construction buttons; the building subsystem puts its buttons under it.</summary>
public sealed class UiConstructionButtonsViewHud : UiHudButtonSetView
{
    public override bool IsShownFor(PlayerHudButtonsMode mode) => mode == PlayerHudButtonsMode.Construction;

    protected override void BindButtons()
    {
    }
}
