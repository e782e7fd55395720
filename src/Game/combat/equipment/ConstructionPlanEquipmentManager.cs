using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>The construction plan in hand: it only switches the HUD to the construction bar.</summary>
public sealed class ConstructionPlanEquipmentManager : ItemEquipmentManagerBase
{
    public static readonly ConstructionPlanToken ConstructionPlan = new();

    public PlayerHudMode HudModeSetting { get; private set; } = PlayerHudModes.Construction();

    protected override void OnCreate() => HudModeSetting = PlayerHudModes.Construction();

    public override bool AcceptsType(Type type) => type == typeof(ConstructionPlanToken);

    public override bool AcceptsObject(object thing) => thing is ConstructionPlanToken;

    protected override void OnActivate()
    {
        Owner?.SetHudMode(HudModeSetting);
        Owner?.PlayGameFx("button_click_2", 0.05f);
    }

    /// <summary>Puts the plan into the hands of the current level's player.</summary>
    public static void EquipConstructionPlan() => PlayerViewEquipmentComponent.OfCurrentPlayer()?.Equip(ConstructionPlan);

    /// <summary>
    /// Back to the plan when the construction bar drops its pick, only while construction mode is on: the bar also
    /// deselects when the HUD first shows it, and outside the mode the hands must stay as they are.
    /// </summary>
    public static void ReturnToConstructionPlan()
    {
        if (PlayerViewEquipmentComponent.OfCurrentPlayer() is { } hands && hands.Player?.WorldInteraction?.ConstructionMode?.IsModeOn == true)
        {
            hands.Equip(ConstructionPlan);
        }
    }
}
