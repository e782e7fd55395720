using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Records;
using Coastborne.Game.World.Renewables;

namespace Coastborne.Game.Stations.Resources;

/// <summary>
/// What the well and the refinery share: a renewable stock of their own, an output inventory, the panel a tap
/// opens, and the HUD notice for each refusal whose payload is a text key.
/// </summary>
public abstract class ResourceStationComponent : EntityLogicComponent
{
    public const string DestinationFull = "destination_is_full";

    public abstract string PanelTemplate { get; }

    public abstract string PanelViewKey { get; }

    public abstract string ResourceName { get; }

    public RenewableResource? Resource => Owner?.GetDataComponent<RenewableResourceDataComponent>()?.GetRenewableResource(ResourceName);

    public Inventory.Inventory? Destination => Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(DestinationInventoryLogicComponent.DestinationInventoryName);

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME))
        {
            Owner?.RegisterForSave();
            OpenPanel();
        }
        else if (payload is string textKey && IsRefusal(name))
        {
            UiEventBus.Instance.Publish(UiEventType.ShowNotification,
                new GameNotificationEvent(name, LocalizationTable.Get(textKey), GameNotificationType.Global, 2f));
        }
    }

    /// <summary>The events whose text-key payload the player is told as a HUD notice.</summary>
    protected virtual bool IsRefusal(string name) => IsEvent(name, DestinationFull);

    private void OpenPanel()
    {
        if (Owner is not null) Conversion.StationPanels.Open(Owner, PanelTemplate, PanelViewKey);
    }
}
