/*
 * Checks how the crosshair widgets of a shown player HUD move, fade and fill over time. Each test
 * shows the HUD first, triggers a widget through UiEventBus or a direct call, and then advances
 * frames of 1/60 s with Step or StepFor before it reads animated values. The times matter, because
 * each assertion samples an animation at a chosen moment.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class HudCrosshairTests : HudTest
{
    [Fact]
    public void HitIndicator_SpringsOutHoldsAndFades()
    {
        var hit = ShowPlayerHud().CrosshairView!.HitIndicatorView!;
        var first = hit.Triangles[0]!;
        Assert.Equal(0f, first.Alpha);
        Hit();
        StepFor(0.1f);
        Assert.Equal(new Vector3(-10f, 10f, 0f), first.Transform.LocalPosition);
        Assert.Equal(1f, first.Alpha);
        Assert.Equal(new Vector3(10f, -10f, 0f), hit.Triangles[2]!.Transform.LocalPosition);
        StepFor(0.1f);
        Assert.Equal(1f, first.Alpha);
        // Brings the total to 0.4 s after the hit, by which time the triangle has moved on from 10
        // to 18 units and is fully faded.
        StepFor(0.2f);
        Assert.Equal(new Vector3(-18f, 18f, 0f), first.Transform.LocalPosition);
        Assert.Equal(0f, first.Alpha);
        Assert.False(hit.IsPlaying);
    }

    [Fact]
    public void HitIndicator_ASecondHitRestartsFromWhereTheTrianglesAre()
    {
        var hit = ShowPlayerHud().CrosshairView!.HitIndicatorView!;
        Hit();
        StepFor(0.05f);
        var midway = hit.Triangles[1]!.Transform.LocalPosition;
        Hit();
        Step();
        var after = hit.Triangles[1]!.Transform.LocalPosition;
        // The upper bound is the position just before the second hit, so a restart that threw the
        // triangle outwards past it would fail here.
        Assert.InRange(after.X, 10f, midway.X);
        StepFor(0.1f);
        Assert.Equal(new Vector3(10f, 10f, 0f), hit.Triangles[1]!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void InteractionRing_FillsClamped(float progress, float fill)
    {
        var ring = ShowPlayerHud().CrosshairView!.InteractionIndicatorView!;
        UiEventBus.Instance.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEventNames.CrosshairEvents.ShowInteractionProgress, progress));
        Assert.True(ring.IsVisible);
        Assert.Equal(fill, ring.ForegroundSprite!.FillAmount);
        StepFor(0.3f);
        Assert.Equal(1f, ring.RootWidget!.Alpha);
        UiEventBus.Instance.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEventNames.CrosshairEvents.HideInteractionProgress));
        StepFor(0.3f);
        Assert.False(ring.IsVisible);
        Assert.Equal(0f, ring.RootWidget.Alpha);
    }

    [Fact]
    public void FireWeaponCrosshair_ClosesInWithAccuracy()
    {
        var hud = ShowPlayerHud();
        hud.SetHudMode(PlayerHudModes.FireWeapon(manualAim: false));
        var crosshair = hud.GetFireWeaponCrosshair()!;
        Assert.Equal(-crosshair.MaxOffset, crosshair.LeftSprite!.Transform.LocalPosition.X);
        crosshair.AnimateAccuracy(1f, 0.5f);
        StepFor(0.25f);
        // Halfway through the 0.5 s the offset lies midway between the two limits; precision 0
        // compares whole numbers, which leaves room for the frame steps.
        Assert.Equal((crosshair.MaxOffset + crosshair.MinOffset) / 2f, crosshair.UpSprite!.Transform.LocalPosition.Y, 0);
        // Runs to 0.55 s in total, past the 0.5 s end, so the final offset can be compared
        // exactly.
        StepFor(0.3f);
        Assert.Equal(-crosshair.MinOffset, crosshair.DownSprite!.Transform.LocalPosition.Y);
    }

    private static void Hit() =>
        UiEventBus.Instance.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEventNames.CrosshairEvents.ShowHitIndicator));
}
