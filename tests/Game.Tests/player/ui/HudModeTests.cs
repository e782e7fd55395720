/*
 * Checks which parts of the player HUD each mode shows, and how the help button, delivery hint,
 * dialogs and panels behave around mode changes. The mode tests turn an owner's name into a mode
 * with ModeOf, apply it with SetHudMode, and compare the text built by Visible with an expected
 * list. The other tests set up HudLinks, settings or templates first, then drive the HUD by
 * frames, key state, clicks or messages. Dialogs are counted on the current screen, so one left
 * open would upset the next count.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Tests.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class HudModeTests : HudTest
{
    /// <summary>
    /// Pairs an owner, as known to ModeOf, with the parts its mode shows. The parts must stand in
    /// the order in which Visible adds them, because the two are compared as one string.
    /// </summary>
    public static TheoryData<string, string> Owners => new()
    {
        // Shown parts: joystick, minimap, craft, hint, common buttons, bar, crosshair, button set.
        { "bare hands", "joystick minimap craft hint buttons quick circle ring EmptyHands" },
        { "melee", "joystick minimap craft hint buttons quick circle ring MeleeWeapon" },
        { "fire weapon", "joystick minimap craft hint buttons quick fire FireWeapon" },
        { "fire weapon with aim", "joystick minimap craft hint buttons quick fire FireWeapon aim" },
        { "sniper aim", "buttons SniperAim" },
        { "construction", "joystick minimap craft hint construction circle ring ConstructionButtons" },
        { "furniture move", "joystick minimap craft hint furniture circle ring EmptyHands" },
        { "movable object", "joystick minimap craft hint circle ring MovableObject" },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void EachOwnersMode_ShowsExactlyItsParts(string owner, string expected)
    {
        var hud = ShowPlayerHud();
        hud.SetHudMode(ModeOf(owner));
        Assert.Equal(expected, Visible(hud));
    }

    [Fact]
    public void SwitchingModes_HidesWhatTheNewModeDoesNotShow()
    {
        var hud = ShowPlayerHud();
        // Sniper aim hides nearly everything and construction brings its own bar and buttons, so
        // bare hands must both restore parts and remove others. The result has to equal that of
        // going straight to bare hands.
        hud.SetHudMode(PlayerHudModes.SniperAim());
        hud.SetHudMode(PlayerHudModes.Construction());
        hud.SetHudMode(PlayerHudModes.BareHands());
        Assert.Equal("joystick minimap craft hint buttons quick circle ring EmptyHands", Visible(hud));
    }

    [Fact]
    public void HelpButton_StaysHiddenWhileTheSettingIsOff()
    {
        HudLinks.Controls = new ControlSettings { ShowHelpButton = false };
        var hud = ShowPlayerHud();
        // The trip through construction and back makes the HUD apply its parts again, which must
        // not bring the help button back.
        hud.SetHudMode(PlayerHudModes.Construction());
        hud.SetHudMode(PlayerHudModes.BareHands());
        Assert.True(hud.HudButtonsView!.IsShown());
        // The buttons view as a whole is shown, so the button's own active flag is what has to be
        // off; the shop button beside it stays on.
        Assert.False(hud.HudButtonsView.HelpButton!.ActiveSelf);
        Assert.True(hud.HudButtonsView.ShopButton!.ActiveSelf);
    }

    [Fact]
    public void F1AndTheHelpButton_OpenTheHelpANewGameOpens_OnItsFirstPage()
    {
        // Registers the screen templates so that the help dialog can be created by its name.
        Coastborne.Game.Ui.Screens.ScreenTemplates.RegisterAll();
        Assert.Equal(Coastborne.Game.Entities.World.GlobalWorldController.HelpMenuPanel, UiPlayerHudButtonsView.HelpDialog);
        var hud = ShowPlayerHud();
        hud.SetHudMode(PlayerHudModes.BareHands());
        Step();

        // Starts a new input frame before the key goes down, so that the press falls within the
        // frame that Step then runs.
        Engine.Input.InputDevices.State.BeginFrame();
        Engine.Input.InputDevices.State.Keyboard.SetKey(UiPlayerHudButtonsView.HelpKey, true);
        Step();
        var help = Assert.IsType<Coastborne.Game.Ui.Screens.UiHelpPanel>(Assert.Single(Screen.DialogViews));
        Assert.Equal((0, 0), (help.CurrentPage, help.CurrentSlot));
        // The first dialog is released and the key let go before the button is tried.
        // Assert.Single below accepts exactly one dialog, so the first must be gone by then.
        help.Release();
        Engine.Input.InputDevices.State.BeginFrame();
        Engine.Input.InputDevices.State.Keyboard.SetKey(UiPlayerHudButtonsView.HelpKey, false);
        StepFor(0.5f);

        Coastborne.Engine.Ui.Events.UiEventListener.Get(hud.HudButtonsView!.HelpButton!).OnClick();
        Assert.IsType<Coastborne.Game.Ui.Screens.UiHelpPanel>(Assert.Single(Screen.DialogViews));
    }

    [Fact]
    public void HelpButton_FollowsItsSwitchAtOnce_WithoutAModeChange()
    {
        // The test keeps this object because it flips the switch on the same instance that the HUD
        // reads through HudLinks.
        var controls = new ControlSettings();
        HudLinks.Controls = controls;
        var hud = ShowPlayerHud();
        hud.SetHudMode(PlayerHudModes.BareHands());
        Step();
        Assert.True(hud.HudButtonsView!.HelpButton!.ActiveSelf);

        controls.ShowHelpButton = false;
        // One frame is enough for the button to follow the setting; SetHudMode is not called
        // again.
        Step();
        Assert.False(hud.HudButtonsView.HelpButton.ActiveSelf);

        controls.ShowHelpButton = true;
        Step();
        Assert.True(hud.HudButtonsView.HelpButton.ActiveSelf);
    }

    [Fact]
    public void DeliveryHint_HiddenByAHiddenCommonPart_WaitsForTheNextShownMode()
    {
        var hud = ShowPlayerHud();
        var package = new Package("delivery-harbour", 40);
        hud.SetHudMode(PlayerHudModes.BareHands());
        hud.ShowDeliveryHint(package);
        Assert.True(hud.PostboxItemHintView!.IsShown());
        Assert.Equal("40", hud.PostboxItemHintView.RewardAmountLabel!.Text);

        hud.SetHudMode(PlayerHudModes.SniperAim());
        Assert.False(hud.PostboxItemHintView.IsShown());
        // While sniper aim hides the common parts, asking for the hint has no visible effect.
        hud.ShowDeliveryHint(package);
        Assert.False(hud.PostboxItemHintView.IsShown());

        hud.SetHudMode(PlayerHudModes.BareHands());
        // Returning to a mode with the common parts does not bring the hint back by itself; it
        // takes another ShowDeliveryHint call.
        Assert.False(hud.PostboxItemHintView.IsShown());
        // A marker text: if the next call filled the labels again, it would be replaced by 40.
        hud.PostboxItemHintView.RewardAmountLabel.Text = "changed";
        hud.ShowDeliveryHint(package);
        Assert.True(hud.PostboxItemHintView.IsShown());
        // The same package again does not rewrite the labels.
        Assert.Equal("changed", hud.PostboxItemHintView.RewardAmountLabel.Text);
    }

    [Fact]
    public void NotEnoughSoftCurrency_OpensTheDialogOnlyWhileTheHudIsShown()
    {
        // Registers a recording dialog under the name the HUD opens, so the test needs no real
        // dialog template.
        TestTemplates.Register<RecordingDialog>(UiPlayerHudPanel.NotEnoughMoneyDialog);
        var hud = ShowPlayerHud();
        hud.Hide();
        EventBus.Instance.Publish(Topic.ShopEvents, MessageNames.ShopEvents.SoftCurrencyNotEnough);
        Assert.Empty(Screen.DialogViews);
        // The message sent while hidden is not made up for on showing; only the second one opens a
        // dialog, hence exactly one.
        hud.Show();
        EventBus.Instance.Publish(Topic.ShopEvents, MessageNames.ShopEvents.SoftCurrencyNotEnough);
        Assert.Single(Screen.DialogViews);
    }

    [Fact]
    public void TheShopAndCraftPanels_OpenAndClose()
    {
        // The colour schemes are read from the game's content tables before any panel is created.
        ColorSchemeManager.Load(Game.Core.Json.JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", ColorSchemeManager.FileName))));
        var ui = CreateHud();
        ui.OpenShopPanel();
        ui.OpenCraftPanel();
        var craft = Screen.FindPanel(Game.Player.Ui.PlayerViewUiComponent.CraftPanelName);
        Assert.True(craft!.IsShown());
        // Opened with null, and with the craft panel still open, so the close call below has more
        // than one panel to deal with.
        ui.OpenInventoryInteractionPanel(null);
        ui.CloseOpenedPanels();
        Assert.False(craft.IsShown());
        // Only asserts that the shop panel exists on the screen, not that it is visible.
        Assert.NotNull(Screen.FindPanel(Game.Player.Ui.PlayerViewUiComponent.ShopPanelName));
        Assert.DoesNotContain(Logged.Messages, m => m.Level == Engine.Services.LogLevel.Error);
    }

    /// <summary>
    /// Any name without its own arm gives the movable object mode, so a new row in Owners needs a
    /// new arm here as well.
    /// </summary>
    private static PlayerHudMode ModeOf(string owner) => owner switch
    {
        "bare hands" => PlayerHudModes.BareHands(),
        "melee" => PlayerHudModes.MeleeWeapon(),
        "fire weapon" => PlayerHudModes.FireWeapon(manualAim: false),
        "fire weapon with aim" => PlayerHudModes.FireWeapon(manualAim: true),
        "sniper aim" => PlayerHudModes.SniperAim(),
        "construction" => PlayerHudModes.Construction(),
        "furniture move" => PlayerHudModes.FurnitureMove(),
        _ => PlayerHudModes.MovableObject(),
    };

    /// <summary>
    /// Joins the names of the shown parts with spaces in a fixed order: common parts, slots,
    /// crosshair, then button sets. Moving or adding an Add call changes the text that the rows in
    /// Owners must match.
    /// </summary>
    private static string Visible(UiPlayerHudPanel hud)
    {
        var parts = new List<string>();
        void Add(string name, bool shown)
        {
            if (shown) parts.Add(name);
        }
        Add("joystick", hud.ScreenJoystick!.IsShown());
        Add("minimap", hud.MinimapView!.IsShown());
        Add("craft", hud.CraftViewHud!.IsShown());
        Add("hint", hud.InteractiveObjectHint!.IsShown());
        Add("buttons", hud.HudButtonsView!.IsShown());
        var slots = hud.SlotsView!;
        Add("quick", slots.QuickSlots!.IsShown());
        Add("construction", slots.ConstructionItemBar!.IsShown());
        Add("furniture", slots.FurnitureMoveView!.IsShown());
        var crosshair = hud.CrosshairView!;
        Add("circle", crosshair.CircleCrosshairView!.IsShown());
        Add("fire", crosshair.FireWeaponCrosshairView!.IsShown());
        Add("ring", crosshair.InteractionIndicatorView!.IsShown());
        var sets = hud.PlayerHudControlButtons!;
        Add("EmptyHands", sets.EmptyHandsViewHud!.IsShown());
        Add("MeleeWeapon", sets.MeleeWeaponViewHud!.IsShown());
        Add("FireWeapon", sets.WeaponViewHud!.IsShown());
        // The aim button's own flag can be on while its parent view is hidden, so both are
        // required before aim counts as shown.
        Add("aim", sets.WeaponViewHud.IsShown() && sets.WeaponViewHud.AimButton!.ActiveSelf);
        Add("SniperAim", sets.SniperRifleAimView!.IsShown());
        Add("ConstructionButtons", sets.ConstructionButtons!.IsShown());
        Add("MovableObject", sets.MovableObjectButtons!.IsShown());
        return string.Join(' ', parts);
    }

    private sealed record Package(string DeliveryPointNameKey, int RewardAmount) : IHudDeliveryPackage;
}
