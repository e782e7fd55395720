using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Core.Startup.World;

/// <summary>The game's loader as the world and level starts show their step codes and hide it at the end.</summary>
public sealed class LoaderStepsScreen : IWorldLoaderScreen, ILevelLoaderScreen
{
    public void ShowStep(string code) => LoaderScreen.ShowStep(code);

    public void Hide() => DisplayManager.Instance?.HideLoader();
}
