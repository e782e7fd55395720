namespace Coastborne.Game.Entities.Level;

/// <summary>The loader screen as the level start uses it: a step code after each stage, hidden at the end.</summary>
public interface ILevelLoaderScreen
{
    void ShowStep(string code);

    void Hide();
}
