namespace Coastborne.Game.Entities.World;

/// <summary>The loader screen's step codes ("R005", "R006", "L007").</summary>
public interface IWorldLoaderScreen
{
    void ShowStep(string code);
}
