/*
 * Joins a spawned player to the real HUD through PlayerHudBridge and checks what the HUD does as
 * health changes. The constructor builds the UI root, the display manager and the gameplay screen,
 * and each test then gets a standing player with a bridge attached. Time passes only through Run,
 * which advances the simulation and ticks the display with it. Much of the UI state is static, so
 * it is reset both before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Tests.Player.Ui;

/// <summary>The real player with the real HUD: live vitals, the flash on damage, the after-death dialog over the respawn.</summary>
public sealed class PlayerHudBridgeTests : PlayerEngineTest, IDisposable
{
    private readonly DisplayManager display;

    public PlayerHudBridgeTests()
    {
        ResetUi();
        var rootObject = new SceneObject("UiRoot");
        rootObject.AddComponent<UiRoot>().ReadsInputDevices = false;
        // An atlas manager with an empty description and loaders that return null lets the HUD be
        // built without image content.
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse("{}"), _ => null, _ => null));
        display = new SceneObject("GameManagerScripts").AddComponent<DisplayManager>();
        display.Init();
        // Templates are registered before ShowScreen, which asks for the gameplay screen by name.
        UiTemplates.Register(GamePlayScreenTemplate.Name, GamePlayScreenTemplate.Build);
        PlayerUiTemplates.RegisterAll();
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
    }

    [Fact]
    public void TheHud_ShowsLiveVitals_FlashesOnDamage_AndOpensTheAfterDeathDialog()
    {
        var (player, bridge) = StandingPlayerWithHud();
        var health = bridge.Ui.CommonHudPanel!.StatsView!.PlayerLifeStatsView!.HealthView!;
        Assert.Equal("100", health.CurrentLevelLabel!.Text);

        // 100 minus 30 leaves the 70 expected on the label; the frames in between let the HUD pick
        // up the change.
        player.TakeDamage(30f);
        Run(0.2f);
        Assert.Equal("70", health.CurrentLevelLabel.Text);
        Assert.True(bridge.Ui.GetScreenEffects()!.WidgetToFade!.Alpha > 0.2f, "the damage flash shows");

        // The damage far exceeds the 70 left, so the player dies. Two seconds later health is back
        // at 100 with the dialog still open, so the respawn does not wait for OK.
        player.TakeDamage(1000f);
        Run(2f);
        var dialog = Assert.IsType<UiAfterDeathDialog>(Assert.Single(display.GetCurrentScreen()!.DialogViews));
        Assert.Equal(100f, player.GetHealth());
        UiEventListener.Get(dialog.OkButton!).OnClick();
        Run(0.1f);
        Assert.Empty(display.GetCurrentScreen()!.DialogViews);
        Assert.Equal("100", health.CurrentLevelLabel.Text);
    }

    [Fact]
    public void ReleasingThePlayer_StopsTheHudFollowingItsVitals()
    {
        var (player, bridge) = StandingPlayerWithHud();
        bridge.Release();
        Assert.Null(HudLinks.Player);
        // Nothing is asserted after this hit: the damage and the following frames only have to run
        // without throwing once the link is gone.
        player.TakeDamage(5f);
        Run(0.1f);
    }

    /// <summary>
    /// Hides the inherited Dispose, and because the class lists IDisposable again, the interface
    /// call lands here. The UI statics are cleared before the base tears down the rest.
    /// </summary>
    public new void Dispose()
    {
        ResetUi();
        base.Dispose();
    }

    private (PlayerViewController, PlayerHudBridge) StandingPlayerWithHud()
    {
        // The player needs ground to stand on, and the short run after attaching lets the player
        // and the HUD settle before a test reads them.
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        var bridge = PlayerHudBridge.Attach(player);
        Run(0.2f);
        return (player, bridge);
    }

    private void Run(float seconds) => RunSeconds(seconds, () => display.Tick(FrameTime));

    private static void ResetUi()
    {
        UiEventBus.ResetForTests();
        DisplayManager.ResetForTests();
        UiTweenRunner.ResetForTests();
        LocalizationTable.ResetForTests();
        ColorSchemeManager.ResetForTests();
        SpriteAtlasManager.Install(null);
        HudLinks.ResetForTests();
        HudTouchInput.ResetForTests();
        PlayerViewUiComponent.ResetForTests();
    }
}
