using System.Numerics;
using Coastborne.Game.Inventory.PlayerSet;

namespace Coastborne.Game.Player.View;

/// <summary>The character as the player's inventory sees it: items that do not fit land one metre in front of it.</summary>
public sealed partial class PlayerViewController : IInventoryCharacter
{
    public Vector3 Position => Transform.Position;

    public Vector3 HorizontalForward
    {
        get
        {
            var forward = Transform.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        }
    }

    private void JoinInventory()
    {
        if (GlobalEntity?.Model.Inventory.Inventory is { } inventory) inventory.Character = this;
    }

    private void LeaveInventory()
    {
        if (GlobalEntity?.Model.Inventory.Inventory is { } inventory && ReferenceEquals(inventory.Character, this)) inventory.Character = null;
    }
}
