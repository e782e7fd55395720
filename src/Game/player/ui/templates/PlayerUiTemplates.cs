/*
 * Fills the UiTemplates registry in one call, pairing each name registered here directly with the
 * method that builds its panel, dialog or item. Those methods are handed over uncalled, so the
 * lines build nothing themselves. Templates belonging to other subsystems come in through their
 * own registration methods, called in between.
 */
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Craft;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>Registers the player's HUD, effects layer and dialogs under the names they are opened by.</summary>
public static class PlayerUiTemplates
{
    public static void RegisterAll()
    {
        UiTemplates.Register(PlayerHudPanelTemplate.Name, PlayerHudPanelTemplate.Build);
        UiTemplates.Register(CommonHudPanelTemplate.Name, CommonHudPanelTemplate.Build);
        // This Name is itself PlayerViewUiComponent.ScreenEffectsPanelName, so renaming the panel
        // there changes the registered name too.
        UiTemplates.Register(PlayerScreenEffectsPanelTemplate.Name, PlayerScreenEffectsPanelTemplate.Build);
        UiTemplates.Register(PlayerViewUiComponent.LevelUpDialogName, PlayerDialogTemplates.LevelUp);
        UiTemplates.Register(UiRewardWidget.TemplateName, PlayerDialogTemplates.RewardItem);
        UiTemplates.Register(UiAfterDeathDialog.TemplateName, PlayerDialogTemplates.AfterDeath);
        // Short names such as Stations.Ui resolve through the enclosing Coastborne.Game namespace
        // and need no using; moving this class out of that namespace would break them.
        Stations.Ui.StationUiTemplates.RegisterAll();
        Combat.Turret.TurretPanelTemplate.Register();
        Map.MapUiTemplates.RegisterAll();
        UiTemplates.Register(UiNotEnoughMoneyDialog.TemplateName, PlayerDialogTemplates.NotEnoughMoney);
        UiTemplates.Register(UiCharacterStatsDialogView.TemplateName, PlayerDialogTemplates.CharacterStats);
        UiTemplates.Register(UpgradableStatView.TemplateName, PlayerDialogTemplates.StatItem);
        CraftPanelTemplate.RegisterAll();
        Building.Ui.PowerUiTemplates.RegisterAll();
        Coastborne.Game.Stations.Ui.CityServicesUiTemplates.RegisterAll();
        Coastborne.Game.Inventory.Ui.Trade.TradeUiTemplates.RegisterAll();
        Coastborne.Game.Inventory.Ui.Shop.ShopUiTemplates.RegisterAll();
        World.Ui.WorldUiTemplates.RegisterAll();
        Vehicles.Ui.VehicleUiTemplates.RegisterAll();
        Traffic.Jobs.Ui.JobUiTemplates.RegisterAll();
        Vehicles.Ui.DrivingUiTemplates.RegisterAll();
        Vehicles.Boats.Ui.BoatUiTemplates.RegisterAll();
    }
}
