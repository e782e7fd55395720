using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Player.View;

/// <summary>The player's held-item equipment (the held-items subsystem implements it).</summary>
public interface IPlayerEquipment
{
    void Bind(PlayerViewController player);

    void Tick(float dt);

    void ActivateCurrent();

    void EnableUpdates();

    void DisableUpdates();

    void CancelCurrentAction();

    /// <summary>Makes the empty-hands manager current.</summary>
    void EquipNone();

    void UnequipToEmptyHands();

    void EquipConstructionPlan();

    /// <summary>Offers a stack (a tapped quick slot's) to the hands; true when a manager took it.</summary>
    bool TryEquip(ItemHolder holder);

    /// <summary>Offers any thing with its static type (a movable object, a construction piece); true when a manager took it.</summary>
    bool Equip(object? thing, Type type);

    /// <summary>The movable object the player carries, or none.</summary>
    object? CarriedObject { get; }

    void Release();
}
