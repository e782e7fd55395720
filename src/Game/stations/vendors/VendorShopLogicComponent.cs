using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>
/// A shop run by a vendor in its work hours, opened by touching its showcase, whose offers are rolled again once the
/// template's cool-down has passed since the last roll.
/// </summary>
public abstract class VendorShopLogicComponent : EntityLogicComponent, IVendorHost
{
    public const string ShowcaseLinkId = "showcase";

    private VendorEmployer? employer;

    public bool IsOpened => employer?.IsOpened ?? false;

    public bool VendorOnWork => employer?.VendorOnWork ?? false;

    public EntityController? VendorEntity => employer?.VendorEntity;

    public string Id => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Name;

    protected abstract VendorHostData? Vendor { get; }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: ShowcaseLinkId }) OpenForPlayer();
    }

    public IReadOnlyList<Transform> GetVendorPath(string name) => Vendor?.GetVendorPath(name) ?? Array.Empty<Transform>();

    public bool IsWorkTime() => IsOpened;

    public abstract void OpenForPlayer();

    public void SetVendorOnWork(bool on)
    {
        if (employer is not null) employer.VendorOnWork = on;
    }

    /// <summary>Takes up the work hours, rolls the offers when due, then brings the vendor with its saved look.</summary>
    protected void OpenShop(VendorHostData vendor, EntityPropertiesDailySell? sell, DateTime lastRoll, Action roll, List<int> vendorAppearance)
    {
        employer = new VendorEmployer(this, this);
        employer.Subscribe(vendor);
        if (IsRollDue(sell, lastRoll)) roll();
        employer.SpawnVendor(vendor, vendorAppearance);
        Owner!.RegisterForSave();
    }

    protected void CloseShop() => employer?.Unsubscribe();

    /// <summary>The soft price the template sells <paramref name="itemName"/> for; 0 when it does not sell it.</summary>
    protected static int SellPrice(EntityPropertiesDailySell? sell, string itemName)
    {
        if (sell is null) return 0;
        foreach (var offer in sell.ItemsToSell)
            if (string.Equals(offer.ItemName, itemName, StringComparison.Ordinal)) return offer.SoftPrice;
        return 0;
    }

    /// <summary>Up to <paramref name="count"/> different names, drawn by their chances.</summary>
    protected static List<string> PickByChance(IEnumerable<(string Name, float Chance)> offers, int count)
    {
        var weighted = new WeightedList<string>();
        foreach (var (name, chance) in offers) weighted.Add(name, chance);
        return weighted.Count > 0 ? weighted.GetRandomList(count, true) : new List<string>();
    }

    // A template without its daily offers has nothing to roll; a clock set back never counts as time passed.
    private static bool IsRollDue(EntityPropertiesDailySell? sell, DateTime lastRoll) =>
        sell is { IsSet: true } && Math.Max(0.0, (WorldDateTime.Now - lastRoll).TotalHours) >= sell.CooldownHours;
}
