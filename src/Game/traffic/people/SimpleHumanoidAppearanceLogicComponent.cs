/*
 * Chooses one part per category from the data component, stores it in CurrentAppearanceSet and
 * raises AppearanceChanged, on which the view redraws. The choice comes from RandomizeAppearance
 * or from a record given to ApplyAppearance; GetRecord turns it back into such a record. OnInit
 * has to find the data first: until then the choosing methods change nothing and the reading ones
 * return empty defaults. The chosen material is kept on the part object itself, so it stays with
 * the part when another is chosen.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// Chooses a humanoid's look: a variant and a material per category, at random or from a record of twelve numbers
/// (a part and a material index per category). The view shows what is chosen.
/// </summary>
public sealed class SimpleHumanoidAppearanceLogicComponent : EntityLogicComponent
{
    /// <summary>
    /// Category k takes places 2k and 2k + 1, so pants, category 4, are at 8 and 9.
    /// </summary>
    public const int RecordLength = SimpleHumanoidAppearanceDataComponent.CategoryCount * 2;
    public const string InvalidAppearanceSet = "Invalid AppearanceSet";

    private SimpleHumanoidAppearanceDataComponent? data;

    /// <summary>The chosen parts changed.</summary>
    public event Action? AppearanceChanged;

    public SimpleHumanoidAppearanceDataComponent? Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<SimpleHumanoidAppearanceDataComponent>();
        if (data is null) return;
        foreach (var set in data.MaterialDataSets)
            if (set.Count <= 0) Log.Warning($"Appearance of \"{Owner?.TemplateName}\": material set {set.Id} has no materials, its parts keep material 0");
    }

    public IReadOnlyList<SimpleHumanoidAppearanceDataPart?> GetAppearanceSet() => data?.CurrentAppearanceSet ?? [];

    public bool IsFemale() => data?.IsFemale ?? false;

    /// <summary>
    /// Takes a stored look. A value beyond its category (a look saved with other variants) wraps round it, with a
    /// warning, rather than failing the load.
    /// </summary>
    public void ApplyAppearance(IReadOnlyList<int> values)
    {
        // Checked before anything is written, so a record of the wrong length leaves the present
        // look whole and raises no event.
        if (values.Count != RecordLength)
        {
            Log.Error(InvalidAppearanceSet);
            return;
        }
        if (data is null) return;
        bool wrapped = false;
        for (int k = 0; k < SimpleHumanoidAppearanceDataComponent.CategoryCount; k++)
        {
            var parts = data.Category(k);
            if (parts.Length == 0)
            {
                // An empty category has nothing to index, so its two numbers are ignored.
                data.CurrentAppearanceSet[k] = null;
                continue;
            }
            int index = Wrap(values[2 * k], parts.Length, ref wrapped);
            var part = parts[index];
            int materials = MaterialCount(part.MaterialSetId);
            // The count is 0 for a part without a material choice and for an unknown or empty set;
            // the number is then kept as it came, with no wrapping or warning.
            part.MaterialIndex = materials > 0 ? Wrap(values[2 * k + 1], materials, ref wrapped) : values[2 * k + 1];
            data.CurrentAppearanceSet[k] = part;
        }
        if (wrapped) Log.Warning($"Appearance of \"{Owner?.TemplateName}\" #{Owner?.GetInstanceId()}: the record [{string.Join(", ", values)}] lies beyond its variants and is wrapped round them");
        AppearanceChanged?.Invoke();
    }

    public void RandomizeAppearance()
    {
        if (data is null) return;
        for (int k = 0; k < SimpleHumanoidAppearanceDataComponent.CategoryCount; k++)
        {
            var parts = data.Category(k);
            if (parts.Length == 0)
            {
                data.CurrentAppearanceSet[k] = null;
                continue;
            }
            // The upper bound has to be exclusive, since the result indexes the array.
            var part = parts[GameRandom.Range(0, parts.Length)];
            // A part with no set, or an unknown one, keeps the material index it had; an empty set
            // gives 0.
            if (part.MaterialSetId > 0 && FindSet(part.MaterialSetId) is { } set)
                part.MaterialIndex = set.Count > 0 ? GameRandom.Range(0, set.Count) : 0;
            data.CurrentAppearanceSet[k] = part;
        }
        AppearanceChanged?.Invoke();
    }

    /// <summary>The look as twelve numbers; an empty category is (0, 0).</summary>
    public int[] GetRecord()
    {
        var record = new int[RecordLength];
        if (data is null) return record;
        for (int k = 0; k < SimpleHumanoidAppearanceDataComponent.CategoryCount; k++)
        {
            if (data.CurrentAppearanceSet[k] is not { } part) continue;
            // Writes the part's id, whereas ApplyAppearance reads this number as a place in the
            // category, so a look survives the round trip only while ids equal places.
            record[2 * k] = part.PartId;
            record[2 * k + 1] = part.MaterialIndex;
        }
        return record;
    }

    /// <summary>
    /// Callers check data for null first. Null means no such set, which a default struct could not
    /// be told from.
    /// </summary>
    private AppearanceMaterialDataSet? FindSet(int id)
    {
        foreach (var set in data!.MaterialDataSets)
            if (set.Id == id) return set;
        return null;
    }

    private int MaterialCount(int setId) => setId > 0 && FindSet(setId) is { } set ? set.Count : 0;

    /// <summary>
    /// Needs a count above 0, which both callers ensure, as the remainder would otherwise divide by
    /// zero.
    /// </summary>
    private static int Wrap(int value, int count, ref bool wrapped)
    {
        if (value >= 0 && value < count) return value;
        wrapped = true;
        // The count is added because a remainder keeps its sign: with 4 variants, -1 gives -1 + 4
        // = 3, and 9 gives 1 + 4 = 5, then 1.
        return ((value % count) + count) % count;
    }
}
