/*
 * Passes the driver's commands on to the boat's physics and engine, and answers uses of its
 * interaction points. OnRestore looks up the parts on the vehicle and keeps them in the data
 * component. SetInput, ToggleEngine, CancelIgnition and LevelBoat then forward to them, and do
 * nothing when the part is missing. OnEvent routes the rest: the bonnet opens the information
 * panel for the owner, the helm shoves off a boat that isn't afloat, and a placement event
 * teleports the boat.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// The driver's side of a player boat: inputs and the engine control reach the physics and the outboard; the
/// outboard opens the boat's panel; the helm of a beached boat shoves it off.
/// </summary>
public sealed class BoatPlayerLogicComponent : EntityLogicComponent
{
    public const string BonnetLinkId = SimpleCarPlayerLogicComponent.BonnetLinkId;
    public const string InformationPanel = "BoatInformationPanel";
    public const string InformationPanelView = SimpleCarPlayerLogicComponent.InformationPanelView;
    public const string CantInteractText = "ui-you_cant_interact_with_this_boat";

    private BoatPlayerDataComponent data = null!;

    public BoatPlayerDataComponent Data => data;

    /// <summary>
    /// Falls back to the owner itself when it has no parent, so the lookups in OnRestore work
    /// either way.
    /// </summary>
    public EntityController Vehicle => Owner!.Parent ?? Owner;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<BoatPlayerDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a player boat needs its player data");
        var boat = Vehicle;
        data.BoatSettingsLogic = boat.GetLogicComponent<BoatSettingsLogicComponent>();
        data.BoatWaterCollisionLogic = boat.GetLogicComponent<BoatWaterCollisionLogicComponent>();
        // The physics, engine and vehicle logic may sit on a child entity, so these lookups go
        // below the vehicle's own.
        data.BoatPhysicsLogic = boat.GetLogicComponent<BoatPhysicsLogicComponent>(searchChildren: true);
        data.BoatEngineLogic = boat.GetLogicComponent<BoatEngineLogicComponent>(searchChildren: true);
        data.PlayerVehicleLogic = boat.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true);
    }

    public void SetInput(float acceleration, float steering) => data.BoatPhysicsLogic?.SetInput(acceleration, steering);

    public void ToggleEngine() => data.BoatEngineLogic?.ToggleEngine();

    public void CancelIgnition() => data.BoatEngineLogic?.CancelIgnition();

    public void LevelBoat() => data.BoatPhysicsLogic?.LevelBoat();

    public override void OnEvent(string name, object? payload)
    {
        // The payload's type is part of the test; an event with a matching name but another
        // payload is ignored.
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData interaction)
        {
            if (interaction.LinkId == BonnetLinkId) OpenBonnet();
            else if (interaction.LinkId == PlayerVehicleLogicComponent.CabinLinkId && data.BoatWaterCollisionLogic?.IsInWater() != true) PushIntoWater(interaction.Player);
        }
        else if (IsEvent(name, PlayerVehicleLogicComponent.PLACE_AT_POINT) && payload is (System.Numerics.Vector3 position, System.Numerics.Quaternion rotation))
            data.BoatPhysicsLogic?.Teleport(position, rotation);
    }

    private void PushIntoWater(Component player)
    {
        // The player may come as the view controller itself or as another component beside it.
        var view = player as PlayerViewController ?? player.GetComponent<PlayerViewController>();
        // Uses the body's position where there is a movement, else the player object's own.
        var position = view?.Movement?.GetBodyPosition() ?? player.Transform.Position;
        // Pushes from the point where objects are carried; without one, the player's position
        // serves for both.
        var pushPoint = view?.WorldInteraction?.CarryObjectPoint?.Transform.Position ?? position;
        data.BoatPhysicsLogic?.PushIntoWater(position, pushPoint);
        Log.Info($"Boat \"{CarNames.Of(Owner)}\" shoved off the shore");
    }

    private void OpenBonnet()
    {
        // Missing vehicle logic also counts as not owned, and the player gets the notice instead
        // of the panel.
        if (data.PlayerVehicleLogic?.IsPlayerOwner() != true)
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CantInteractWithCar, HudNotificationData.FromText(LocalizationTable.Get(CantInteractText)));
            return;
        }
        // Without a player view or its UI there is nowhere to open the panel, so the use ends
        // here.
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        var parameters = new UiParams
        {
            [SimpleCarPlayerLogicComponent.CustomPanelParameter] = InformationPanel,
            [SimpleCarPlayerLogicComponent.EntityParameter] = Vehicle,
        };
        // The view is optional: when the table has none, the panel is opened without that
        // parameter.
        if (GameDataModel.CustomPanelViews.TryGetValue(InformationPanelView, out var view)) parameters[SimpleCarPlayerLogicComponent.CustomViewDataParameter] = view;
        ui.OpenInventoryInteractionPanel(parameters);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "BoatInformationPanel opened for \"{0}\"", CarNames.Of(Owner)));
    }
}
