using Coastborne.Game.Ui.Input;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.Core.Startup;

/// <summary>The input step of each frame: the game's input manager, then the desktop's Escape for the in-game menu.</summary>
public sealed class GameInputManager : IGameInputManager
{
    private readonly InputManager input = InputManager.Instance;
    private readonly IngameMenuKey menuKey = new();

    public InputManager Input => input;

    public void Tick(float deltaTime)
    {
        input.Tick(deltaTime);
        menuKey.Tick(deltaTime);
    }
}
