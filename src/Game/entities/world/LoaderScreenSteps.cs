using Coastborne.Game.Entities.Level;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Entities.World;

/// <summary>The game's loader screen as the world and level starts show their step codes on it.</summary>
public sealed class LoaderScreenSteps : ILevelLoaderScreen
{
    public void ShowStep(string code) => LoaderScreen.ShowStep(code);

    public void Hide() => DisplayManager.Instance?.HideLoader();
}
