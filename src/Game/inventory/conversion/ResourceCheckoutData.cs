using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>One requirement of a recipe check: what is needed for the chosen batches and what is held.</summary>
public readonly record struct ResourceCheckoutData(ItemBase Item, bool IsEnough, int RequiredAmount, int HeldAmount);
