using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Storage;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Camp;

/// <summary>
/// The starter camp by the landing: on a new game it places the camp's objects as the player's own entities, a
/// few metres to the left of the start, in two rows facing a path between them; they are saved like any placed
/// object, so a later start finds them where the save left them.
/// </summary>
public sealed class StarterCampLevelLogic : LevelLogicPreplacedController
{
    public const string ObjectName = "StarterCamp";
    public const float RowOffset = 1.8f;

    /// <summary>Template, metres to the left of the start, row (+1 ahead of the path, −1 behind it).</summary>
    public static readonly (string Template, float Left, int Row)[] Layout =
    {
        (StationObjects.Workbench, 2.4f, 1),
        (StationObjects.Campfire, 4.2f, 1),
        (StationObjects.TanningRack, 6.0f, 1),
        (StationObjects.Well, 7.4f, 1),
        (StationObjects.StorageBox, 2.4f, -1),
        (StationObjects.GardenBed, 4.2f, -1),
        (StationObjects.PetHouse, 6.0f, -1),
        (StationObjects.BedTemplate, 7.5f, -1),
    };

    public static readonly (string Item, int Amount)[] BoxContents = { ("wood", 20), ("raw_fish", 4), ("berry_seed", 3), ("empty_bottle", 1) };

    /// <summary>The dog's first meals: a new camp's pet house holds them in its feeder.</summary>
    public const string FeederFood = "dog_food";
    public const int FeederFoodAmount = 4;

    /// <summary>The fire is laid: a new camp's campfire holds this much wood.</summary>
    public const int CampfireWood = 5;

    /// <summary>Where the player starts on a new game and which way (degrees) he faces.</summary>
    public Vector3 StartPosition { get; set; }

    public float StartYaw { get; set; }

    /// <summary>Ground height at (x, z).</summary>
    public Func<float, float, float> GroundHeight { get; set; } = static (_, _) => 0f;

    /// <summary>Whether the scene starts new; only then is the camp made.</summary>
    public Func<bool> IsNewGame { get; set; } = static () => LevelManager.Instance is { SceneHadSave: false };

    public LevelEntitiesManager? Entities { get; set; }

    public static Vector3 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }

    /// <summary>Where an object of the layout stands, on the ground, and the yaw that faces it to the path.</summary>
    public (Vector3 Position, float Yaw) PlaceOf(float left, int row)
    {
        var spot = StartPosition + Direction(StartYaw - 90f) * left + Direction(StartYaw) * (row * RowOffset);
        spot.Y = GroundHeight(spot.X, spot.Z);
        return (spot, row > 0 ? StartYaw + 180f : StartYaw);
    }

    protected override void OnLevelInit() => Entities ??= LevelManager.Instance?.EntitiesManager;

    protected override void OnLevelStart()
    {
        if (!IsNewGame() || Entities is null) return;
        var placed = new List<EntityController>();
        foreach (var (template, left, row) in Layout)
        {
            // A level whose templates stand in for the game's (a test's) may lack the camp's object templates.
            if (Entities.FindTemplate(template) is not { ObjectTemplateName.Length: > 0 } found)
            {
                Log.Warning($"Starter camp: the template \"{template}\" has no object template here; left out");
                continue;
            }
            var entity = Entities.CreateEntity(found, null, resetTransform: false);
            if (entity is null) continue;
            var (position, yaw) = PlaceOf(left, row);
            entity.Transform.Position = position;
            entity.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
            placed.Add(entity);
        }
        Entities.RestorePendingEntities();
        var names = new List<string>(placed.Count);
        foreach (var entity in placed)
        {
            entity.RegisterForSave();
            Stock(entity);
            names.Add(entity.TemplateName);
        }
        var centre = StartPosition + Direction(StartYaw - 90f) * 5f;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Starter camp placed at ({0:0.0}, {1:0.0}, {2:0.0}): {3}",
            centre.X, GroundHeight(centre.X, centre.Z), centre.Z, string.Join(", ", names)));
    }

    private static void Stock(EntityController entity)
    {
        var inventories = entity.GetDataComponent<InventoryDataComponent>();
        if (entity.TemplateName == StationObjects.StorageBox && inventories?.GetInventory(StorageInventoryComponent.StorageInventoryName) is { } box)
        {
            foreach (var (item, amount) in BoxContents) InventoryOperations.AddItem(box, ItemCatalog.Instance.GetItem(item), amount);
        }
        else if (entity.TemplateName == StationObjects.PetHouse && inventories?.GetInventory(Pets.PetHouseLogicComponent.FeederInventoryName) is { } feeder)
        {
            InventoryOperations.AddItem(feeder, ItemCatalog.Instance.GetItem(FeederFood), FeederFoodAmount);
        }
        else if (entity.TemplateName == StationObjects.Campfire && inventories?.GetInventory(FireConversionPowerComponent.FuelInventoryName) is { } fuel)
        {
            InventoryOperations.AddItem(fuel, ItemCatalog.Instance.GetItem("wood"), CampfireWood);
        }
    }
}
