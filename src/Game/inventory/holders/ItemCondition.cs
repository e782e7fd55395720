namespace Coastborne.Game.Inventory.Holders;

/// <summary>The wear of one stack of a breakable item, 1 when new; the shared null condition stands for none.</summary>
public sealed class ItemCondition
{
    public static readonly ItemCondition Null = new();

    public float Value { get; set; } = 1f;

    public bool IsNull => ReferenceEquals(this, Null);

    /// <summary>Created on the first save and refilled on every later one.</summary>
    public ItemConditionSaveModel? SaveRecord { get; set; }

    public ItemConditionSaveModel ToSaveModel()
    {
        var record = SaveRecord ??= new ItemConditionSaveModel();
        record.Condition = Value;
        return record;
    }
}
