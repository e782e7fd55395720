/*
 * Sorts big-item stacks into packages limited by weight and stack count, and spawns one entity for
 * each. CreateBigItemsPackages calls PackHolders, which takes the big items out of the caller's
 * list and calls FillPackage until no candidate is left. The template is then chosen from the
 * finished package's count and weight. Packing changes its input: stacks leave the list, and a
 * split lowers the amount of the original holder.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

public sealed partial class WorldItemsSpawnController
{
    public const float PackageMaxWeight = 15f;
    public const int PackageMaxCount = 12;
    public const float MinimumVolume = 0.01f;

    /// <summary>Weight class limits small, medium; the last is the most a package holds.</summary>
    public static readonly float[] PackageWeights = { 3f, 9f, PackageMaxWeight };

    /// <summary>Count class limits small, medium; the last is the most holders a package holds.</summary>
    public static readonly int[] PackageCounts = { 4, 8, PackageMaxCount };

    public static readonly float[] SingleBigItemWeights = { 1f, 4f };

    /// <summary>
    /// Indexed by the class numbers 0, 1 and 2, so the order must stay small, medium, big.
    /// </summary>
    private static readonly string[] PackageTemplates =
    {
        ItemPrefabsProperties.BigItemsLayerSmallPackageItem,
        ItemPrefabsProperties.BigItemsLayerMediumPackageItem,
        ItemPrefabsProperties.BigItemsLayerBigPackageItem,
    };

    /// <summary>
    /// Names already warned about, so each item is logged once and not at every weighing.
    /// </summary>
    private static readonly HashSet<string> WarnedVolumes = new(StringComparer.Ordinal);

    private sealed class Candidate(ItemHolder holder, float volume)
    {
        public ItemHolder Holder { get; } = holder;

        public float Volume { get; } = volume;

        /// <summary>
        /// Computed on each read, so it follows the amount when FillPackage splits the stack.
        /// </summary>
        public float Weight => Volume * Holder.GetAmount();
    }

    /// <summary>
    /// Packs the big items of <paramref name="holders"/> (they leave the list; other layers stay) into packages of at
    /// most 12 stacks and weight 15, heaviest first.
    /// </summary>
    public static List<EntityController> CreateBigItemsPackages(List<ItemHolder> holders, Vector3 position, Vector3 eulerAngles)
    {
        var created = new List<EntityController>();
        foreach (var package in PackHolders(holders))
        {
            string template = GetPackageTemplateName(package);
            var entity = SpawnPackageEntity(template, package, position, eulerAngles);
            if (entity is not null) created.Add(entity);
            else Log.Error($"World items: package template \"{template}\" could not be made; its {package.Count} stacks are lost");
        }
        return created;
    }

    /// <summary>The packing without entities: each inner list one package.</summary>
    public static List<List<ItemHolder>> PackHolders(List<ItemHolder> holders)
    {
        var candidates = new List<Candidate>();
        // Runs backwards so that RemoveAt does not shift indexes still to be visited. Together
        // with the stable sort and the backward read in FillPackage, stacks of equal weight are
        // packed in their original order.
        for (int i = holders.Count - 1; i >= 0; i--)
        {
            var holder = holders[i];
            if (holder.IsNull || holder.GetAmount() == 0 || holder.Item.Common.InventoryLayer != InventoryLayer.BigItems) continue;
            candidates.Add(new Candidate(holder, ItemVolume(holder.Item)));
            holders.RemoveAt(i);
        }
        // A stable sort on the float weights; the truncated difference would not be a consistent order.
        var sorted = candidates.OrderBy(static candidate => candidate.Weight).ToList();
        var packages = new List<List<ItemHolder>>();
        while (sorted.Count > 0) packages.Add(FillPackage(sorted));
        return packages;
    }

    /// <summary>
    /// Takes one package's worth out of the candidates, reading from the heavy end. The first
    /// candidate always yields something, whole, in part or as an oversize load, so the loop in
    /// PackHolders comes to an end.
    /// </summary>
    private static List<ItemHolder> FillPackage(List<Candidate> candidates)
    {
        var package = new List<ItemHolder>();
        float weight = 0f;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (package.Count >= PackageMaxCount) break;
            var candidate = candidates[i];
            float room = PackageMaxWeight - weight;
            // Fits whole: the holder itself moves over, and the loop goes on to lighter stacks to
            // fill the remaining room.
            if (candidate.Weight <= room)
            {
                package.Add(candidate.Holder);
                candidates.RemoveAt(i);
                weight += candidate.Weight;
                continue;
            }
            var item = candidate.Holder.Item;
            if (item.Common.IsStackable)
            {
                // The number of whole units that still fit. Ten units of weight 2 in an empty
                // package give floor(15 / 2) = 7: seven go in a new holder weighing 14, and three
                // stay behind.
                int k = (int)MathF.Floor(room / candidate.Volume);
                if (k > 0)
                {
                    // The rest stays a candidate at its old place; the list is not sorted again,
                    // so the order remains that of the starting weights.
                    candidate.Holder.SetAmount(candidate.Holder.GetAmount() - k);
                    package.Add(ItemHolderFactory.Instance.CreateWithAmount(item, k));
                    weight += k * candidate.Volume;
                    continue;
                }
                // Not even one unit fits beside what is packed, so this stack waits for a later
                // package while lighter ones are tried.
                if (package.Count > 0) continue;
                // Here a single unit outweighs an empty package. It travels alone and over the
                // limit: three units of weight 20 become three packages.
                if (candidate.Holder.GetAmount() > 1)
                {
                    candidate.Holder.SetAmount(candidate.Holder.GetAmount() - 1);
                    package.Add(ItemHolderFactory.Instance.CreateWithAmount(item, 1));
                }
                else
                {
                    package.Add(candidate.Holder);
                    candidates.RemoveAt(i);
                }
                // The package is already overweight, so nothing may join it.
                break;
            }
            // An unstackable holder is not split: it waits if the package has contents, and
            // otherwise goes alone whatever its weight.
            if (package.Count > 0) continue;
            package.Add(candidate.Holder);
            candidates.RemoveAt(i);
            break;
        }
        return package;
    }

    public static string GetPackageTemplateName(List<ItemHolder> package)
    {
        float weight = 0f;
        foreach (var holder in package) weight += ItemVolume(holder.Item) * holder.GetAmount();
        // The larger class wins: five stacks weighing 2 in all are count class 1 and weight class
        // 0, so the medium template is used.
        return PackageTemplates[Math.Max(GetPackageCountClass(package.Count), GetPackageWeightClass(weight))];
    }

    /// <summary>
    /// Limits are inclusive: 4 stacks are still small and 8 still medium.
    /// </summary>
    public static int GetPackageCountClass(int count) => count <= PackageCounts[0] ? 0 : count <= PackageCounts[1] ? 1 : 2;

    /// <summary>
    /// Anything above 9 is big, including the oversize loads above 15.
    /// </summary>
    public static int GetPackageWeightClass(float weight) => weight <= PackageWeights[0] ? 0 : weight <= PackageWeights[1] ? 1 : 2;

    /// <summary>The weight of one unit; a volume of 0 or less would divide by zero, so it counts as a small minimum.</summary>
    public static float ItemVolume(ItemBase item)
    {
        float volume = item.Common.Volume;
        if (volume > 0f) return volume;
        if (WarnedVolumes.Add(item.GetName())) Log.Warning($"World items: item \"{item.GetName()}\" has volume {volume}; it weighs {MinimumVolume} in the world");
        return MinimumVolume;
    }
}
