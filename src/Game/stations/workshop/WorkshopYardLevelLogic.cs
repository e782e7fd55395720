using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Workshop;

/// <summary>
/// A new game's workshop yard: its fires are laid with wood and a worn stone axe waits on the repairbench, so a first
/// visit can cook and mend at once; afterwards the yard is as the save left it.
/// </summary>
public sealed class WorkshopYardLevelLogic : LevelLogicPreplacedController
{
    public const int LaidWood = 5;
    public const string WornTool = "stone_axe";
    public const float WornToolCondition = 0.4f;

    public List<EntityController> Stations { get; } = new();

    public Func<bool> IsNewGame { get; set; } = static () => LevelManager.Instance is { SceneHadSave: false };

    protected override void OnLevelStart()
    {
        if (!IsNewGame()) return;
        // A level whose item table stands in for the game's (a test's) may lack these.
        if (!ItemCatalog.Instance.TryGetItem("wood", out var wood) || !ItemCatalog.Instance.TryGetItem(WornTool, out var worn)) return;
        foreach (var station in Stations)
        {
            var inventories = station.GetDataComponent<InventoryDataComponent>();
            if (inventories?.GetInventory(FireConversionPowerComponent.FuelInventoryName) is { } fuel)
            {
                InventoryOperations.AddItem(fuel, wood, LaidWood);
                station.RegisterForSave();
            }
            else if (station.TemplateName == WorkshopObjects.Repairbench && inventories?.GetInventory(ConversionLogicComponent.SourceInventoryName) is { } source)
            {
                var tool = ItemHolderFactory.Instance.CreateWithAmount(worn, 1);
                if (!tool.GetCondition().IsNull) ItemHolderOperations.SetCondition(tool, WornToolCondition, notify: false);
                InventoryOperations.AddHolder(source, tool);
                station.RegisterForSave();
            }
        }
        Log.Info($"Workshop yard laid: {LaidWood} wood in each fire, a worn {WornTool} on the repairbench");
    }
}
