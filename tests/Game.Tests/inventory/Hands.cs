/*
 * Stands in for the player's equipment in inventory tests: an offered holder is accepted and noted
 * as text in Equipped, while the remaining calls do nothing. Tests can then read Equipped to see
 * what was offered and in which order.
 */
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Tests.Inventory;

/// <summary>Equipment that takes every tool and weapon offered, and records them.</summary>
internal sealed class Hands : IPlayerEquipment
{
    public List<string> Equipped { get; } = [];

    public object? CarriedObject => null;

    public bool TryEquip(ItemHolder holder)
    {
        Equipped.Add(holder.ToString());
        return true;
    }

    /// <summary>
    /// Anything that is not an ItemHolder gives false and leaves no entry; the type is ignored.
    /// </summary>
    public bool Equip(object? thing, Type type) => thing is ItemHolder holder && TryEquip(holder);

    public void Bind(PlayerViewController player)
    {
    }

    public void Tick(float dt)
    {
    }

    public void ActivateCurrent()
    {
    }

    public void EnableUpdates()
    {
    }

    public void DisableUpdates()
    {
    }

    public void CancelCurrentAction()
    {
    }

    public void EquipNone()
    {
    }

    public void UnequipToEmptyHands()
    {
    }

    public void EquipConstructionPlan()
    {
    }

    public void Release()
    {
    }
}
