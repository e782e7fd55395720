using System.Numerics;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The player's character in the scene, as the inventory needs it: where to drop items and what equips them.</summary>
public interface IInventoryCharacter
{
    Vector3 Position { get; }

    /// <summary>The horizontal facing, a unit vector.</summary>
    Vector3 HorizontalForward { get; }

    IPlayerEquipment? Equipment { get; }
}
