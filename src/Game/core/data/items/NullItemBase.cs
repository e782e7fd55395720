using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>
/// The one item standing for every absent or unknown item. Its properties and blocks are all unset
/// (rather than missing), so a caller that forgets to test <see cref="ItemBase.IsNull"/> reads defaults.
/// </summary>
public sealed class NullItemBase : ItemBase
{
    public const string NullItemName = "ItemBaseNull";

    public static readonly NullItemBase Instance = new();

    private NullItemBase()
        : base(JsonNode.Null()) => Names = new List<string> { NullItemName };

    public override bool IsNull => true;
}
