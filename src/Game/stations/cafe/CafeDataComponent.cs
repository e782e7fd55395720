/*
 * Holds the working state of a cafe and moves it to and from the save model. Restore fills the
 * live fields from the model, creating one if the entity has none, and WriteSave copies them back.
 * CafeLogicComponent changes the live fields and calls WriteSave after its menu rolls and cooking
 * steps, while CafeDialogView reads them for display. The unpaid order, its price and the count of
 * free spots are not saved.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>A cafe's hours, vendor points, counter spots and menu, and the order it is cooking; saved in its save model.</summary>
public sealed class CafeDataComponent : EntityDataComponent
{
    public const int DAILY_MENU_SIZE = 6;
    public const float MENU_ITEM_COOKING_TIME_IN_SEC = 10f;

    public VendorHostData Vendor { get; } = new();

    /// <summary>Counter spots in the order dishes take them.</summary>
    public List<SingleItemSpawnZoneLogicComponent> ItemSpawnPlacers { get; } = new();

    public Transform? ReservePlacer { get; set; }

    public EntityPropertiesDailySell? DailySellProperties { get; private set; }

    public CafeDataSaveModel? SaveModel { get; private set; }

    public DateTime LastPriceListRollDate { get; set; } = DateTime.MinValue;

    public List<string> CurrentRolledMenu { get; } = new();

    /// <summary>
    /// The dishes picked but not yet cooked. CafeLogicComponent.AddToOrder refuses a dish already
    /// in it, so a dish appears at most once.
    /// </summary>
    public List<ItemBase> CurrentOrderList { get; } = new();

    public int OrderPrice { get; set; }

    public float OrderCookingTime { get; set; }

    /// <summary>
    /// Set from the number of free counter spots; it limits how many dishes can be picked.
    /// </summary>
    public int MaxOrderSize { get; set; }

    /// <summary>
    /// The dishes still to be served, next one first; each is taken off the front as it reaches the
    /// counter.
    /// </summary>
    public List<ItemBase> CookingItemsList { get; } = new();

    public bool IsCookingInProgress { get; set; }

    public float CurrentCookTimer { get; set; }

    /// <summary>
    /// Seconds towards the next dish, while CurrentCookTimer counts towards the end of the whole
    /// order.
    /// </summary>
    public float SpawnCookingItemTimer { get; set; }

    public DateTime StartCookingTime { get; set; } = DateTime.MinValue;

    public override void OnInit() => DailySellProperties = Template?.GetProperty<EntityPropertiesDailySell>();

    /// <summary>
    /// Has to run before CafeLogicComponent.OnRestore, which reads SaveModel without a null check.
    /// </summary>
    public override void Restore()
    {
        SaveModel = Owner!.GetSaveModel<CafeDataSaveModel>();
        if (SaveModel is null)
        {
            SaveModel = new CafeDataSaveModel();
            Owner.SetSaveModel(SaveModel);
        }
        LastPriceListRollDate = WorldDateTime.FromBinary(SaveModel.LastPriceListRollDate);
        CurrentRolledMenu.Clear();
        CurrentRolledMenu.AddRange(SaveModel.RolledMenu);
        IsCookingInProgress = SaveModel.IsCookingNow;
        StartCookingTime = WorldDateTime.FromBinary(SaveModel.StartCookingTime);
        OrderCookingTime = SaveModel.OrderCookingTime;
        CurrentCookTimer = SaveModel.OrderTimer;
        SpawnCookingItemTimer = SaveModel.ItemTimer;
        CookingItemsList.Clear();
        foreach (string name in SaveModel.CookingItems)
        {
            var item = ItemCatalog.Instance.GetItem(name);
            // A saved name that the catalogue answers with the null item is left out, so the
            // cooking list holds real dishes only.
            if (!item.IsNull) CookingItemsList.Add(item);
        }
    }

    public override void WriteSave()
    {
        // Before Restore there is no model to write into.
        if (SaveModel is null) return;
        SaveModel.LastPriceListRollDate = WorldDateTime.ToBinary(LastPriceListRollDate);
        // A copy, so that a later change to the live menu does not reach the model until the next
        // WriteSave.
        SaveModel.RolledMenu = new List<string>(CurrentRolledMenu);
        SaveModel.IsCookingNow = IsCookingInProgress;
        SaveModel.StartCookingTime = WorldDateTime.ToBinary(StartCookingTime);
        SaveModel.OrderCookingTime = OrderCookingTime;
        SaveModel.OrderTimer = CurrentCookTimer;
        SaveModel.ItemTimer = SpawnCookingItemTimer;
        SaveModel.CookingItems = CookingItemsList.ConvertAll(static item => item.GetName());
    }
}
