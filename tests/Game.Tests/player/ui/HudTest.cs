using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Player.Ui.Social;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Tests.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Player.Ui;

/// <summary>
/// A display with the game screen and the player's real HUD templates, a fake player and clock; frames tick the
/// engine and the screen's views.
/// </summary>
public abstract class HudTest : UiFrameworkTest, IDisposable
{
    private protected HudTest()
    {
        ResetHud();
        // The HUD's item views read the player only through this link: no test's HUD sees a player another test spawned.
        Game.Inventory.Ui.Items.PlayerItemsLink.Root = static () => null;
        Game.Inventory.Ui.Items.PlayerItemsLink.Hands = static () => null;
        Display = CreateDisplay();
        Display.ShowScreen(DisplayManager.GamePlayScreen, null);
        PlayerUiTemplates.RegisterAll();
        HudLinks.Player = Player;
        HudLinks.Clock = Clock;
    }

    internal FakeHudPlayer Player { get; } = new();

    internal FakeClock Clock { get; } = new();

    protected DisplayManager Display { get; }

    protected UiBaseScreenView Screen => Display.GetCurrentScreen()!;

    /// <summary>The player's UI component with its HUD created, as the player view controller makes it.</summary>
    protected PlayerViewUiComponent CreateHud()
    {
        var ui = new Engine.Scene.SceneObject("Player").AddComponent<PlayerViewUiComponent>();
        ui.CreateHud();
        return ui;
    }

    protected UiPlayerHudPanel ShowPlayerHud() => (UiPlayerHudPanel)Display.ShowPanel(PlayerViewUiComponent.PlayerHudPanelName, null)!;

    protected UiCommonHudPanel ShowCommonHud() => (UiCommonHudPanel)Display.ShowPanel(PlayerViewUiComponent.CommonHudPanelName, null)!;

    /// <summary>One frame of the engine (tweens, routines) and of the screen's views.</summary>
    protected void Step(float dt = 1f / 60f)
    {
        Frame(dt);
        Display.Tick(dt);
    }

    protected void StepFor(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Step(dt);
    }

    public new void Dispose()
    {
        ResetHud();
        Game.Inventory.Ui.Items.PlayerItemsLink.ResetForTests();
        base.Dispose();
    }

    private static void ResetHud()
    {
        HudLinks.ResetForTests();
        HudTouchInput.ResetForTests();
        UiScreenJoystick.ResetForTests();
        PlayerViewUiComponent.ResetForTests();
        SocialPrefs.ResetForTests();
        Engine.Input.InputDevices.Reset();
    }
}
