namespace Coastborne.Game.Entities.World;

/// <summary>The player view controller's controls, off while the global map is open.</summary>
public interface IPlayerControls
{
    void DisableControls();

    void EnableControls();
}
