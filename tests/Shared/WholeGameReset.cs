/*
 * Clears the static state a booted game leaves in the process, so that tests can boot one game
 * after another without seeing the last one's data. ResetAll is the single entry point and works
 * in stages: it first lets pending save writes finish, then resets the services one by one,
 * empties the static hooks and buffers, and finally seeds the random generators. The first stage
 * needs the game manager and the save store as the old game left them, so it must stay ahead of
 * their resets. A new static that outlives a game belongs in this list too.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Analytics;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Ui;

namespace Coastborne.Testing;

/// <summary>Puts every process-wide service of a booted game back to its first state, for the next boot in the same process.</summary>
internal static class WholeGameReset
{
    /// <summary>The shared generator's seed for a game booted in a test, as CI's runs use.</summary>
    public const int TestSeed = 7;

    /// <summary>
    /// Call it between games, not while one is running. The calls run in sequence with no catch, so
    /// an exception in one of them leaves the later services as they were.
    /// </summary>
    public static void ResetAll()
    {
        // Workers still writing would land in the next run's folder.
        if (GameManager.Instance?.WorldSaveController is not null) SaveFileStore.Instance.CompletePendingWrites();
        // Has to follow the check above, which reads GameManager.Instance to learn whether a world
        // was being saved; after this reset the pending writes would no longer be waited for.
        GameManager.ResetForTests();
        GameBootContext.ResetForTests();
        Coastborne.Game.Ui.Input.InputManager.ResetForTests();
        Coastborne.Game.Ui.Sound.SoundManager.ResetForTests();
        Coastborne.Game.Entities.World.GlobalWorldController.ResetForTests();
        Coastborne.Game.Player.Ui.Notifications.HudNoticeQueue.ResetForTests();
        Coastborne.Game.Entities.Level.LevelManager.ResetForTests();
        Coastborne.Game.Entities.Level.LevelEntitiesManager.ResetForTests();
        Coastborne.Game.Entities.Meta.SceneMetaDataManager.ResetForTests();
        Coastborne.Game.World.Time.GameTimeController.ResetForTests();
        Coastborne.Game.World.Island.IslandPrebuild.ResetForTests();
        GameUtilitiesManager.ResetForTests();
        Coastborne.Game.Vehicles.Radio.WebRadioPlayer.ResetForTests();
        // A request is kept for the whole process, so one left standing by this game would still
        // be there when the next boots.
        Coastborne.Game.Vehicles.AtTheWheelRequest.ResetForTests();
        Coastborne.Game.Traffic.People.CitizenAheadRequest.ResetForTests();
        Coastborne.Game.Traffic.Rail.TrainCabRequest.ResetForTests();
        Coastborne.Game.Traffic.Air.HarbourRequest.ResetForTests();
        Coastborne.Game.Vehicles.Radio.RadioStationTable.ResetForTests();
        AnalyticsService.ResetForTests();
        DisplayManager.ResetForTests();
        Coastborne.Game.Entities.Level.SceneMembersReset.ResetForTests();
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        UiEventBus.ResetForTests();
        MainThreadDispatcher.ResetForTests();
        // The store goes only now that its writes were completed at the top, and before the
        // preferences and the data folder are reset.
        SaveFileStore.ResetForTests();
        Preferences.ResetForTests();
        AppDataFolder.ResetForTests();
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        EntityTemplateCatalog.ResetForTests();
        // Tests put templates straight into this model's static tables, such as a loot box named
        // "cargo"; without the reset they would still be found after the next boot.
        GameDataModel.ResetForTests();
        AssetResourcesManager.ResetForTests();
        FactoryManager.ResetForTests();
        Coastborne.Game.Npc.NpcStatics.ResetForTests();
        ColorSchemeManager.ResetForTests();
        LocalizationTable.ResetForTests();
        UiTweenRunner.ResetForTests();
        AudioSystem.ResetForTests();
        RepeatedLog.ResetForTests();
        Coastborne.Game.Inventory.InventorySlot.ResetForTests();
        Coastborne.Game.Inventory.PlayerSet.WorldItemSpawnerLink.ResetForTests();
        Coastborne.Game.Inventory.Ui.Items.PlayerItemsLink.ResetForTests();
        Coastborne.Game.Player.PlayerGlobalEntityLink.ResetForTests();
        Coastborne.Game.World.Map.MapPlayerPose.ResetForTests();
        Coastborne.Game.World.Map.GlobalMapCameraView.ResetForTests();
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.ResetForTests();
        Coastborne.Game.Stations.Pets.PetHouseLogicComponent.ResetForTests();
        Coastborne.Game.Combat.Targets.ActiveTargetsManager.ResetForTests();
        Coastborne.Game.World.Items.WorldItemsSpawnController.ResetForTests();
        Coastborne.Game.World.Items.WorldPlayer.ResetForTests();
        Coastborne.Game.Stations.Payphone.PayphoneLogicComponent.ResetForTests();
        Coastborne.Game.Stations.Teleport.TeleportTerminalLogicComponent.ResetForTests();
        Coastborne.Game.Stations.PawnShop.PawnShopTransfers.ResetForTests();
        Coastborne.Game.Stations.Towns.TownLogicComponent.ResetForTests();
        Coastborne.Game.Traffic.Network.RoadNetworkManager.ResetForTests();
        Coastborne.Game.Stations.Vendors.VendorPayment.ResetForTests();
        Coastborne.Game.Inventory.Shop.ShopManager.ResetForTests();
        // Registries and links a dropped game would otherwise keep alive, with all it holds, into the next test.
        Coastborne.Game.Traffic.Delivery.DeliveryJobManager.ResetForTests();
        // This registry is emptied with its own ClearAll; the effect wanted is the same as with
        // the resets around it.
        Coastborne.Game.Traffic.Cars.TrafficMarkerData.ClearAll();
        Coastborne.Game.World.Vegetation.GrassClearing.ResetForTests();
        Coastborne.Game.World.Environment.EnvironmentServices.ResetForTests();
        Coastborne.Game.World.Environment.ScenePointsManager.ResetForTests();
        Coastborne.Game.Ui.UiPlayerViewLink.ResetForTests();
        Coastborne.Game.Player.Ui.PlayerViewUiComponent.ResetForTests();
        Coastborne.Game.Player.Ui.Links.HudLinks.ResetForTests();
        Coastborne.Game.Player.Ui.Joystick.HudTouchInput.ResetForTests();
        Coastborne.Game.Inventory.Ui.Craft.CraftPlayer.ResetForTests();
        Coastborne.Game.Building.PlayerConstructionsManager.ResetForTests();
        // Here and in the lines below, static members are cleared by assigning null. A value left
        // in place would tie the next game to objects of the dropped one.
        Coastborne.Game.Entities.StartConfig.StartGameConfigurationManager.GrantTargets = null;
        Coastborne.Game.Building.Furniture.FurnitureObjectLogicComponent.StartMoveTool = null;
        Coastborne.Game.Player.Input.IConstructionBarKeys.Shown = null;
        Coastborne.Engine.Input.Scripts.InputScriptPlayer.WidgetLocator = null;
        Coastborne.Game.Traffic.People.PedestrianCensus.ResetForTests();
        Coastborne.Game.Inventory.Ui.Items.ItemHolderSlotInteractionController.ResetForTests();
        Coastborne.Game.Inventory.Ui.Items.UiPlayerInventoryPanel.CharacterPreview = null;
        Coastborne.Game.Combat.FireWeapons.CrossbowItemViewController.ResetForTests();
        // The two arrays are emptied in place: they keep their length and stay usable, but their
        // elements no longer refer to anything from the old scene.
        Array.Clear(Coastborne.Game.Traffic.People.SimpleHumanoidRagdollDataComponent.OverlapBuffer);
        Array.Clear(Coastborne.Game.Traffic.People.SimpleHumanoidRagdollDataComponent.GroundHits);
        // Every game starts from the same draws, whichever test ran before it.
        GameRandom.Seed(TestSeed);
        // Traffic has a generator of its own, which the seed above does not touch. It goes back to
        // its own default seed and not to TestSeed.
        Coastborne.Game.Traffic.TrafficRandom.Seed(Coastborne.Game.Traffic.TrafficRandom.DefaultSeed);
        // A boot must register its save models itself, as the game's first one does.
        Coastborne.Game.Entities.Saves.SaveModelComponentFactory.ResetForTests();
    }
}
