using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Zones;

/// <summary>
/// One spot of a world-items zone. While its grid cell is active it lays an unsaved world item of its object there
/// and takes it back when the cell turns inactive; once the item is picked up the spot stays empty until the zone
/// rolls again.
/// </summary>
public sealed class WorldItemPlacer : ISpaceCellListener, IEventBusListener
{
    private readonly SpawnZonePlacerSaveData record;
    private SpaceCell? cell;
    private EntityController? laid;

    public WorldItemPlacer(Vector3 position, string objectName, bool isEmpty)
    {
        record = new SpawnZonePlacerSaveData { Position = position, ObjectName = objectName, IsEmpty = isEmpty };
    }

    public SceneObject? RootObject { get; set; }

    public string ObjectName => record.ObjectName;

    public bool IsEmpty => record.IsEmpty;

    /// <summary>The world item lying at the spot now, if any.</summary>
    public EntityController? LaidItem => laid;

    public Vector3 GetPosition() => record.Position;

    public SpawnZonePlacerSaveData CreateSaveData() => new() { Position = record.Position, ObjectName = record.ObjectName, IsEmpty = record.IsEmpty };

    public SpawnZonePlacerSaveData GetSaveData() => record;

    public void RegisterInGrid(SpacePartitioningGrid? grid)
    {
        if (grid is null || grid.IsInCell(cell, record.Position)) return;
        cell?.RemoveListener(this);
        cell = grid.GetCell(record.Position);
        cell?.AddListener(this);
    }

    public void Activate()
    {
        if (record.IsEmpty || laid is not null) return;
        var item = ItemCatalog.Instance.GetItem(record.ObjectName);
        if (item.IsNull) return;
        var made = WorldItemsSpawnController.CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(item, 1), record.Position, Vector3.Zero, savable: false);
        if (made.Count == 0) return;
        laid = made[0];
        // The zone keeps the spot; the item itself comes back from the zone, not from the save.
        laid.UnregisterFromSave();
        EventBus.Instance.Subscribe(Topic.WorldItemEvents, this);
    }

    public void Deactivate()
    {
        if (laid is null) return;
        EventBus.Instance.Unsubscribe(Topic.WorldItemEvents, this);
        if (!laid.IsDestroyQueued) laid.Destroy();
        laid = null;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (laid is null || !string.Equals(message.Name, GrabWorldItemLogicComponent.WORLD_ITEM_GRABBED, StringComparison.Ordinal)) return;
        if (message.Payload is not ItemHolderLogicComponent holder || !ReferenceEquals(holder.Owner, laid)) return;
        EventBus.Instance.Unsubscribe(Topic.WorldItemEvents, this);
        laid = null;
        record.IsEmpty = true;
    }

    /// <summary>Leaves the grid and takes its item back, for a zone that goes.</summary>
    public void Release()
    {
        Deactivate();
        cell?.RemoveListener(this);
        cell = null;
    }
}
