/*
 * Checks the timing of the full-screen effects: the short flash of WidgetToFade and the longer
 * fades of FadeSprite. Each test takes the effects controller from a fresh HUD, starts an effect
 * and steps time to points inside its phases. Alpha is compared exactly on the plateaus and by
 * range on the slopes, where the frame length shifts the value.
 */
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Effects;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class ScreenEffectsTests : HudTest
{
    [Fact]
    public void Flash_RisesHoldsAndFades_AndAHitWhileRisingIsIgnored()
    {
        var effects = CreateHud().GetScreenEffects()!;
        var flash = effects.WidgetToFade!;
        effects.FlashFadeWidget();
        // Times add up from the first hit: still rising at 0.1 s, at the 0.5 peak by about 0.3 s,
        // still there at 1.2 s, partly faded at 1.7 s and gone by 2.3 s.
        StepFor(0.1f);
        float rising = flash.Alpha;
        effects.FlashFadeWidget();
        Step();
        Assert.True(flash.Alpha > rising, "the second hit did not restart the rise");
        StepFor(0.2f);
        Assert.Equal(0.5f, flash.Alpha);
        StepFor(0.9f);
        Assert.Equal(0.5f, flash.Alpha);
        StepFor(0.5f);
        Assert.InRange(flash.Alpha, 0.1f, 0.4f);
        StepFor(0.6f);
        Assert.Equal(0f, flash.Alpha);
    }

    [Fact]
    public void Flash_AHitAfterTheRiseRestartsFromZero()
    {
        var effects = CreateHud().GetScreenEffects()!;
        effects.FlashFadeWidget();
        // After one second the flash is holding at its peak, so an alpha near zero one frame after
        // the new hit can only come from a restart.
        StepFor(1f);
        effects.FlashFadeWidget();
        Step();
        Assert.InRange(effects.WidgetToFade!.Alpha, 0f, 0.05f);
    }

    [Fact]
    public void FadeOut_StaysBlackHalfTheTime_ThenClearsAndCallsBack()
    {
        var effects = CreateHud().GetScreenEffects()!;
        bool done = false;
        effects.FadeOut(2f, () => done = true);
        // For a 2 s fade the first second is fully black. At 1.45 s, 0.45 of the clearing second
        // has passed, which leaves about 0.55; at 2.05 s the callback has run and the sprite is
        // inactive.
        StepFor(0.95f);
        Assert.Equal(1f, effects.FadeSprite!.Alpha);
        StepFor(0.5f);
        Assert.InRange(effects.FadeSprite.Alpha, 0.4f, 0.6f);
        StepFor(0.6f);
        Assert.True(done);
        Assert.False(effects.FadeSprite.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFlashDuringAFade_KeepsTheFadeAndItsCallback()
    {
        var effects = CreateHud().GetScreenEffects()!;
        bool done = false;
        effects.FadeIn(0.5f, () => done = true);
        StepFor(0.2f);
        effects.FlashFadeWidget();
        // 0.2 s plus 0.4 s passes the fade's 0.5 s, so the callback is due even though a flash
        // began midway.
        StepFor(0.4f);
        Assert.True(done);
        Assert.Equal(1f, effects.FadeSprite!.Alpha);
    }

    [Fact]
    public void TheEffectsLayer_IsMadeOnceAndReusedByALaterPlayer()
    {
        var first = CreateHud();
        first.Release();
        var second = CreateHud();
        Assert.Same(first.GetScreenEffects(), second.GetScreenEffects());
        var root = Display.GetUiRoot()!.SceneObject;
        Assert.Single(root.GetComponentsInChildren<UiScreenEffectsController>(includeInactive: true));
        Assert.NotNull(second.PlayerHudPanel);
        Assert.True(second.PlayerHudPanel!.IsShown());
    }
}
