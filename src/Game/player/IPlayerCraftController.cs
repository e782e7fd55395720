namespace Coastborne.Game.Player;

/// <summary>The crafting controller of the inventory subsystem, ticked with the vitals while the player is alive.</summary>
public interface IPlayerCraftController : IPlayerSaveBlock
{
    void Tick(float dt);
}
