/*
 * Checks the HUD's round control buttons in both directions. Action messages published on the
 * event bus start and stop a button's fill, and presses or clicks on the buttons end up as calls
 * recorded by Player. The mode given to SetHudMode decides which button set is shown and so which
 * one reacts to messages. A last test measures caption boxes against their rings.
 */
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class HudControlButtonTests : HudTest
{
    [Fact]
    public void UseButton_FillsOverTheSentDuration_UntilTheActionStops()
    {
        var hud = ShowPlayerHud();
        hud.SetHudMode(PlayerHudModes.BareHands());
        var use = hud.PlayerHudControlButtons!.EmptyHandsViewHud!.UseButton!;
        // The payload is the action's length in seconds, so 1 s of 2 fills half. After 2.5 s the
        // fill is held at 1 until StopUse clears it.
        EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StartUse, 2f);
        StepFor(1f);
        Assert.Equal(0.5f, use.Controller!.FillSprite!.FillAmount, 2);
        StepFor(1.5f);
        Assert.Equal(1f, use.Controller.FillSprite.FillAmount);
        EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StopUse);
        Assert.Equal(0f, use.Controller.FillSprite.FillAmount);
        Assert.False(use.IsActive);
    }

    [Fact]
    public void UseButton_IgnoresActionsWhileItsSetIsHidden()
    {
        var hud = ShowPlayerHud();
        // This mode hides the empty-hands set, so StartUse finds its button inactive, while the
        // throw button in the visible set does react.
        hud.SetHudMode(PlayerHudModes.MovableObject());
        var use = hud.PlayerHudControlButtons!.EmptyHandsViewHud!.UseButton!;
        EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StartUse, 2f);
        Assert.False(use.IsActive);
        var throwButton = hud.PlayerHudControlButtons.MovableObjectButtons!.ThrowButton!;
        EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StartThrow, 1f);
        Assert.True(throwButton.IsActive);
    }

    [Fact]
    public void ButtonSets_SendControlButtonsOrCommands()
    {
        var hud = ShowPlayerHud();
        var sets = hud.PlayerHudControlButtons!;
        // Use and throw send a down and an up for each press, attack sends a pressed and released
        // pair, and clicked buttons send a single call. The list is compared in order, so the
        // sequence here matters.
        Press(sets.EmptyHandsViewHud!.UseButton!.Controller!.SceneObject);
        Click(sets.EmptyHandsViewHud.JumpButton!);
        Press(sets.MeleeWeaponViewHud!.AttackButton!);
        Click(sets.WeaponViewHud!.ReloadButton!);
        Click(sets.WeaponViewHud.AimButton!);
        Press(sets.MovableObjectButtons!.ThrowButton!.Controller!.SceneObject);
        Assert.Equal(new[] { "Use down", "Use up", "Jump down", "ActionPressed", "ActionReleased", "Reload", "AimToggle", "Throw down", "Throw up" }, Player.Calls);
    }

    // A translated caption (USE in Russian is eight letters) is shrunk to its box, so the box must lie inside the ring.
    [Fact]
    public void EveryRoundButtonsCaptionBox_LiesInsideItsRing()
    {
        var hud = ShowPlayerHud();
        int seen = 0;
        foreach (var label in hud.SceneObject.GetComponentsInChildren<UiLabel>(includeInactive: true))
        {
            var button = label.SceneObject.Parent;
            if (label.SceneObject.Name != "Caption" || button is null) continue;
            if (!button.GetComponentsInChildren<UiSprite>(includeInactive: true).Any(s => s.SceneObject.Name == "Ring")) continue;
            // The ring's inner radius is a fraction of the button's half width.
            float inside = button.GetComponent<UiWidget>()!.Width * 0.5f * UiSpriteLibrary.RingInnerRadius;
            // The corners of a centred box lie farthest out, so checking one is enough. A 60 x 20
            // caption has its corner at 30, 10 and needs a radius of about 31.6; comparing squares
            // avoids the root.
            float x = label.Width * 0.5f, y = label.Height * 0.5f;
            Assert.True(x * x + y * y <= inside * inside, $"{button.Name}: a {label.Width} x {label.Height} caption in a ring of radius {inside}");
            seen++;
        }
        // Without this floor the test would pass when renamed objects left the loop nothing to
        // measure.
        Assert.True(seen >= 5, $"only {seen} round buttons with captions");
    }

    private static void Press(Engine.Scene.SceneObject button)
    {
        var listener = UiEventListener.Get(button);
        listener.OnPress(true);
        listener.OnPress(false);
    }

    private static void Click(Engine.Scene.SceneObject button) => UiEventListener.Get(button).OnClick();
}
