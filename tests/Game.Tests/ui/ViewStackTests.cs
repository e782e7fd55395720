/*
 * Checks how open views stack: which dialog is drawn and hit on top, how a modal dialog shields
 * the HUD panel, and in which order escape closes views. Each test registers its templates by
 * name, shows the game play screen and then opens dialogs, because a name must be registered
 * before it is shown. The stacking is read back through a hit test at a screen point or through
 * the widget order of the UI tree, after a frame has run on the new views.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Tests.Ui;

public sealed class ViewStackTests : UiFrameworkTest
{
    /// <summary>
    /// Half of 1920 by 1080, the point where the buttons placed at 0, 0 are expected.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(960f, 540f);

    /// <summary>A dimmed dialog at a depth with one button in the middle, like every menu of the game.</summary>
    private static void RegisterDialog(string name, int depth) =>
        UiTemplates.Register(name, () =>
        {
            var view = ScreenParts.Dialog<UiBaseDialogView>(name, depth, 800, 600, "title", null);
            ScreenParts.TextButton(view.SceneObject, "Button", "ok", 300, 0f, 0f);
            return view.SceneObject;
        });

    /// <summary>
    /// Runs a frame so that views opened just before take part in the hit test, then climbs from
    /// the object hit to the nearest ancestor with a dialog view, since the hit may be the button
    /// inside it. Gives null when nothing is hit or no ancestor is a dialog.
    /// </summary>
    private string? DialogUnderCentre()
    {
        Frame();
        var hit = Root!.HitTest(ScreenCentre);
        for (var node = hit; node is not null; node = node.Parent)
            if (node.GetComponent<UiBaseDialogView>() is { } dialog) return dialog.GetName();
        return null;
    }

    [Fact]
    public void TheNewestDialog_DrawsAndTakesClicksAboveThoseOpenedBefore_WhateverItsTemplateDepth()
    {
        var display = CreateDisplay();
        RegisterDialog("Menu", 1200);
        RegisterDialog("Options", 1200);
        // The lower depth, 1100 against 1200, means Help can end up on top only through the order
        // of opening.
        RegisterDialog("Help", 1100);
        display.ShowScreen(DisplayManager.GamePlayScreen, null);

        var menu = display.ShowDialog("Menu", null)!;
        Assert.Equal("Menu", DialogUnderCentre());
        var options = display.ShowDialog("Options", null)!;
        Assert.Equal("Options", DialogUnderCentre());
        display.ShowDialog("Help", null);
        Assert.Equal("Help", DialogUnderCentre());

        // Every widget of the options dialog is drawn after every widget of the menu.
        Frame();
        var widgets = Root!.Tree.Widgets.Select(w => w.Widget.SceneObject.GetComponentInParent<UiBaseDialogView>()).ToList();
        // The last menu widget is compared with the first options widget, so even one interleaved
        // widget fails the check. Widgets outside a dialog are null entries and do not affect it.
        Assert.True(widgets.LastIndexOf(menu) < widgets.IndexOf(options));
    }

    [Fact]
    public void ADialogOpenedWhileAnotherSetsUp_LandsAboveIt()
    {
        var display = CreateDisplay();
        RegisterDialog("Inner", 1200);
        UiTemplates.Register("Outer", () =>
        {
            var view = ScreenParts.Dialog<OpensInnerOnInit>("Outer", 1200, 800, 600, "title", null);
            ScreenParts.TextButton(view.SceneObject, "Button", "ok", 300, 0f, 0f);
            return view.SceneObject;
        });
        display.ShowScreen(DisplayManager.GamePlayScreen, null);

        display.ShowDialog("Outer", null);

        Assert.Equal("Inner", DialogUnderCentre());
    }

    private sealed class OpensInnerOnInit : UiBaseDialogView
    {
        /// <summary>
        /// Opens the second dialog while the first is still being shown, so Inner must land above a
        /// view whose own opening has not finished.
        /// </summary>
        protected override void OnInit(UiParams? parameters) => DisplayManager.Instance!.ShowDialog("Inner", null);
    }

    [Fact]
    public void AModalDialog_KeepsClicksAwayFromTheHudBelow_AndTheHudStaysUnderMenusOpenedLater()
    {
        var display = CreateDisplay();
        UiTemplates.Register("Hud", () =>
        {
            var obj = new SceneObject("Hud");
            obj.AddComponent<Engine.Ui.UiPanel>().Depth = 5;
            obj.AddComponent<UiBasePanelView>();
            ScreenParts.TextButton(obj, "HudButton", "ok", 300, 0f, 0f);
            return obj;
        });
        RegisterDialog("Menu", 1200);
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        // Opened and hidden at once, so the later call shows a name that was already used before
        // the HUD appeared. While hidden it must not cover the HUD button.
        display.ShowDialog("Menu", null)!.Hide();
        var hud = display.ShowPanel("Hud", null)!;
        Frame();
        Assert.Equal("HudButton", Root!.HitTest(ScreenCentre)?.Name);

        display.ShowDialog("Menu", null);
        Assert.Equal("Menu", DialogUnderCentre());
        // A centred 800 by 600 dialog covers 560 to 1360 by 240 to 840, so 20, 20 lies outside it
        // and the hit must come from the fade behind the dialog.
        Root.Input.SetPointer(new Engine.Ui.Events.UiPointerState(new Vector2(20f, 20f), false, 0f));
        Frame();
        Assert.Equal("FadeBackground", Root.HitTest(new Vector2(20f, 20f))?.Name);
        Assert.Equal(5, hud.GetComponent<Engine.Ui.UiPanel>()!.Depth);
    }

    [Fact]
    public void Escape_ClosesTheNewestOpenViewOneByOne_AndPassesOnceNothingIsOpen()
    {
        var display = CreateDisplay();
        RegisterDialog("Menu", 1200);
        RegisterDialog("Options", 1200);
        RegisterDialog("Help", 1100);
        TestTemplates.Register<RecordingPanel>("Hud");
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        display.ShowPanel("Hud", null);
        var opened = new[] { display.ShowDialog("Menu", null)!, display.ShowDialog("Options", null)!, display.ShowDialog("Help", null)! };

        // Walks back from the newest: the first escape must remove Help and leave Menu and Options
        // alone, the second removes Options, the third Menu. The frame lets a pending destroy
        // complete before IsDestroyed is read.
        for (int i = opened.Length - 1; i >= 0; i--)
        {
            Assert.True(display.CloseTopByEscape());
            Frame();
            Assert.True(opened[i].IsDestroyed || opened[i].SceneObject.IsDestroyed, $"{opened[i].GetName()} still open");
            for (int j = 0; j < i; j++) Assert.False(opened[j].SceneObject.IsDestroyed);
        }
        // Only the screen and the HUD panel are left, and neither counts as closable, so the key
        // is reported as unused.
        Assert.False(display.CloseTopByEscape());
        Assert.True(display.ShowPanel("Hud", null)!.IsShown());
    }
}
