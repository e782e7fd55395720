using System.Numerics;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Entities.World;

/// <summary>A bag of items the player left behind; it lasts an hour of real time from its drop.</summary>
public sealed class PlayerBagGlobalEntity : GlobalEntity
{
    public const float LifetimeSeconds = 3600f;
    public const int MinimumSlots = 30;

    private readonly PlayerBagsRegistry registry;

    public PlayerBagGlobalEntity(IGlobalWorldContext controller, PlayerBagsRegistry registry)
        : base(controller)
    {
        this.registry = registry;
    }

    public IBagInventory? Inventory { get; private set; }

    /// <summary>Slots of a bag made here; an inventory restored from a save knows its own.</summary>
    public int SlotCount { get; private set; }

    /// <summary>Seconds left before the bag is removed.</summary>
    public float Lifetime { get; private set; }

    public void InitNew(GlobalMapPlace? place, Vector3 position, IReadOnlyList<object> items, IBagInventoryFactory inventories)
    {
        SetPlace(place);
        WorldPosition = position;
        UpdateMapPosition();
        Lifetime = LifetimeSeconds;
        SlotCount = Math.Max(MinimumSlots, items.Count);
        Inventory = inventories.Create(SlotCount, items);
    }

    /// <summary>A bag from the save; false (nothing set) when its scene is no longer a map place.</summary>
    public bool Restore(PlayerBagSaveModel model, IBagInventoryFactory inventories)
    {
        var place = Controller.MapPlaces.FindPlace(model.SceneName);
        if (place is null) return false;
        SetPlace(place);
        WorldPosition = model.Position;
        UpdateMapPosition();
        // The saved time is the drop time, so a bag's hour runs on across saves and loads instead of restarting.
        double elapsed = Math.Max(0.0, (GameTimeController.GetCurrentDateTime() - DropTimeFrom(model.PlaceTimeBinary)).TotalSeconds);
        Lifetime = (float)(LifetimeSeconds - elapsed);
        if (model.InventoryData is not null) Inventory = inventories.FromSave(model.InventoryData);
        else
        {
            SlotCount = MinimumSlots;
            Inventory = inventories.FromOlderItems(SlotCount, model.Items);
        }
        return true;
    }

    public void SetPosition(Vector3 position)
    {
        WorldPosition = position;
        UpdateMapPosition();
    }

    /// <summary>The saved form; its place time is the drop time implied by the life left.</summary>
    public PlayerBagSaveModel ToSaveModel()
    {
        var now = GameTimeController.GetCurrentDateTime();
        double lived = LifetimeSeconds - Lifetime;
        var dropTime = lived < (now - DateTime.MinValue).TotalSeconds ? now - TimeSpan.FromSeconds(lived) : DateTime.MinValue;
        var model = new PlayerBagSaveModel
        {
            SceneName = Place?.Name ?? string.Empty,
            Position = WorldPosition,
            PlaceTimeBinary = DateTime.SpecifyKind(dropTime, DateTimeKind.Utc).ToBinary(),
        };
        Inventory?.WriteInto(model);
        return model;
    }

    protected override void OnUpdate(float deltaTime)
    {
        Lifetime -= deltaTime;
        if (Lifetime <= 0f) registry.ScheduleRemoval(this);
    }

    private static DateTime DropTimeFrom(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary).ToUniversalTime();
        }
        catch (ArgumentException)
        {
            return DateTime.MinValue;
        }
    }
}
