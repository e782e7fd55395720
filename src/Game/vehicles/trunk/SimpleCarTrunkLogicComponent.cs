using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Vehicles.Trunk;

/// <summary>
/// Opens and shuts the doors of a car's load space for its owner; a stranger is told he may not. Without a view
/// the door's open or closed stand-in shows instead.
/// </summary>
public sealed class SimpleCarTrunkLogicComponent : EntityLogicComponent
{
    public const string TRUNK_DOOR_OPEN_STATE_CHANGED_MESSAGE_NAME = "trunk_door_open_state_changed";
    public const string CantInteractText = "ui-you_cant_interact_with_this_car";
    public const string CantInteractNotification = "cant_interact_with_car";

    private SimpleCarTrunkDataComponent? data;

    public IReadOnlyList<TrunkDoorData> GetDoors() => data?.Doors ?? (IReadOnlyList<TrunkDoorData>)Array.Empty<TrunkDoorData>();

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<SimpleCarTrunkDataComponent>();
        if (data is null || Owner is null) return;
        data.LodLogicComponent = Owner.GetLogicComponent<LodLogicComponent>();
        data.PlayerVehicleLogicComponent = Owner.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true);
        // Reads the doors' flags, so the data component has to be restored by now. With no
        // level-of-detail component the state counts as Disabled.
        RefreshDoorObjects(data.LodLogicComponent?.GetLodState() ?? EntityLodState.Disabled);
        foreach (var door in data.Doors)
        {
            if (door.IsOpened) Log.Info(string.Format(CultureInfo.InvariantCulture, "Trunk door {0} of \"{1}\" restored open", door.Id, CarNames.Of(Owner)));
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) RefreshDoorObjects(state);
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData interaction) Interact(interaction.LinkId);
    }

    /// <summary>A link "trunk_door_N" toggles door N for the owner; any other link or number is ignored.</summary>
    public void Interact(string linkId)
    {
        if (data is null || !linkId.StartsWith(SimpleCarTrunkDataComponent.DoorInteractionLink, StringComparison.Ordinal)) return;
        // "trunk_door_2" leaves "2" and gives id 2; "trunk_door_" or "trunk_door_x" fails to parse
        // and is ignored.
        if (!int.TryParse(linkId.AsSpan(SimpleCarTrunkDataComponent.DoorInteractionLink.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return;
        var door = data.Doors.Find(d => d.Id == id);
        if (door is null) return;
        // Checked only after the door is found, so a link that names no door brings up no
        // notification.
        if (!CanInteract())
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, CantInteractNotification, HudNotificationData.FromText(LocalizationTable.Get(CantInteractText)));
            return;
        }
        ToggleDoor(door);
    }

    /// <summary>
    /// With no vehicle component linked in OnRestore nobody counts as the owner, and the doors stay
    /// as they are.
    /// </summary>
    private bool CanInteract() => data?.PlayerVehicleLogicComponent is { } vehicle && vehicle.IsPlayerOwner();

    private void ToggleDoor(TrunkDoorData door)
    {
        door.IsOpened = !door.IsOpened;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Trunk door {0} of \"{1}\" {2}", door.Id, CarNames.Of(Owner), door.IsOpened ? "opened" : "closed"));
        // Sent after the flag has flipped, because the view reads IsOpened from this same door
        // object to choose the pose to move to.
        SendEvent(TRUNK_DOOR_OPEN_STATE_CHANGED_MESSAGE_NAME, door);
        RefreshDoorObjects(data?.LodLogicComponent?.GetLodState() ?? EntityLodState.Disabled);
    }

    /// <summary>Without a view (disabled, or no level of detail) the stand-ins show the doors; otherwise the view does.</summary>
    private void RefreshDoorObjects(EntityLodState state)
    {
        if (data is null) return;
        bool standIns = state == EntityLodState.Disabled || data.LodLogicComponent is null;
        foreach (var door in data.Doors)
        {
            door.OpenedStateObject?.SetActive(standIns && door.IsOpened);
            door.ClosedStateObject?.SetActive(standIns && !door.IsOpened);
        }
    }
}
