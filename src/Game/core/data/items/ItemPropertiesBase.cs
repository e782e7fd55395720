namespace Coastborne.Game.Core.Data.Items;

/// <summary>Base of the common properties and of most item blocks: whether the entry held the block.</summary>
public abstract class ItemPropertiesBase
{
    public bool IsSet { get; set; }
}
