using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>The one holder of an empty slot: the null item, amount 0, the null condition and fire-weapon state.</summary>
public sealed class NullItemHolder : ItemHolder
{
    public static readonly NullItemHolder Instance = new();

    private NullItemHolder()
        : base(NullItemBase.Instance)
    {
    }
}
