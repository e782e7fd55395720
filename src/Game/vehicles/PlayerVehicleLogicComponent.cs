/*
 * Keeps a vehicle's ownership and name in its data component and lists the vehicle with the
 * manager for as long as it lives. OnRestore finds the data, the template properties and the
 * manager, so it must run before ownership or name is set. An interaction at the cabin link leads
 * to TryEnter, which sends the enter event for an owned vehicle and a notification for any other.
 */
using System.Numerics;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Vehicles;

/// <summary>The player-vehicle part of a car or boat: owner and name, entry through the cabin, placing at a point.</summary>
public sealed class PlayerVehicleLogicComponent : EntityLogicComponent
{
    public const string CabinLinkId = "vehicle_cabin";
    public const string PLAYER_ENTER_TO_THIS_VEHICLE = "player_enter_to_this_vehicle";
    public const string PLACE_AT_POINT = "place_at_point";
    public const string FORCE_UPDATE_LOD_STATE = "force_update_lod_state";
    public const string CantEnterText = "ui-you_cant_enter_to_this_vehicle";

    private PlayerVehicleDataComponent data = null!;
    private PlayerVehicleManager? manager;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.PlayerCarProxy;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<PlayerVehicleDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a player vehicle needs its data");
        // This part sits on a proxy child, so the vehicle's own template is the parent's; the
        // part's template serves only when there is no parent.
        data.PlayerVehicleProperties = PlayerVehicleDataComponent.PropertiesOf(Owner.Parent?.Template ?? Owner.Template);
        manager = LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();
        manager?.Register(this);
    }

    public override void OnDestroy() => manager?.Unregister(this);

    public EntityPropertiesPlayerVehicle? GetVehicleProperties() => data.PlayerVehicleProperties;

    public PlayerVehicleType GetVehicleType() => data.PlayerVehicleProperties?.VehicleType ?? PlayerVehicleType.None;

    /// <summary>
    /// True only for a SellTemplate that is neither null nor empty; missing properties also give
    /// false.
    /// </summary>
    public bool CanBeSold() => data.PlayerVehicleProperties is { SellTemplate.Length: > 0 };

    public bool IsPlayerOwner() => data.PlayerOwner;

    public void SetPlayerOwner(bool owner) => data.PlayerOwner = owner;

    /// <summary>
    /// Works before OnRestore too, giving an empty name while data is still unset.
    /// </summary>
    public string GetVehicleName() => data?.VehicleName ?? string.Empty;

    public void SetVehicleName(string name) => data.VehicleName = name;

    /// <summary>The vehicle entity this part belongs to.</summary>
    public EntityController? GetVehicle() => Owner?.Parent;

    public void PlaceAtPoint(Vector3 position, Quaternion rotation)
    {
        // Nothing is moved here: receivers get the pose as a (position, rotation) tuple and act on
        // it. The car's collision component, for one, forgets its last speed on this event.
        SendEvent(PLACE_AT_POINT, (position, rotation));
        SendEvent(FORCE_UPDATE_LOD_STATE, null);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: CabinLinkId } interaction)
            TryEnter(interaction);
    }

    private void TryEnter(PlayerInteractionData interaction)
    {
        // Ownership alone decides; the player travels as the payload of the enter event.
        if (data.PlayerOwner)
        {
            SendEvent(PLAYER_ENTER_TO_THIS_VEHICLE, interaction.Player);
            return;
        }
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CantEnterToVehicle, HudNotificationData.FromText(LocalizationTable.Get(CantEnterText)));
    }
}
