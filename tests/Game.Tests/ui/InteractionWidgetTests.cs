/*
 * Drives small interactive widgets by calling their press, drag and setter methods directly, then
 * checks the callbacks, colours, positions and log lines that result. Time moves when a test calls
 * Frame or Run from the base class, at 60 frames a second by default, so holds, springs and tweens
 * are measured in simulated seconds. Setup order matters: parts are attached first, then a frame
 * or switching Enabled off and on lets the component work with them.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class InteractionWidgetTests : UiFrameworkTest
{
    /// <summary>
    /// Sits on the same object as the controller, which reports to it as its ILongTapTarget. Calls
    /// are kept in order, so a missing, extra or misplaced callback fails the comparison.
    /// </summary>
    private sealed class LongTapRecorder : Component, ILongTapTarget
    {
        public List<string> Calls { get; } = new();

        public void OnLongTapStarted(float duration) => Calls.Add("started");

        public void OnLongTapReleased() => Calls.Add("released");

        public void OnLongTapCompleted() => Calls.Add("completed");
    }

    /// <summary>
    /// The time limit lies between 0.3 and 0.8 seconds. The release is reported in both cases, so a
    /// completed tap still ends with OnLongTapReleased.
    /// </summary>
    [Theory]
    [InlineData(0.3f, new[] { "started", "released" })]
    [InlineData(0.8f, new[] { "started", "completed", "released" })]
    public void LongTap_CompletesOnlyWhenHeldLongEnough(float held, string[] expected)
    {
        var obj = new SceneObject("slot");
        var target = obj.AddComponent<LongTapRecorder>();
        var tap = obj.AddComponent<UiLongTapController>();
        Frame();
        Assert.True(tap.IsActive());

        tap.OnPress(true);
        Run(held);
        tap.OnPress(false);
        Assert.Equal(expected, target.Calls);
    }

    [Fact]
    public void LongTap_WithoutATarget_LogsAndIgnoresPresses()
    {
        var obj = new SceneObject("lonely");
        var tap = obj.AddComponent<UiLongTapController>();
        Frame();
        // With no target on the object the press is not taken up: IsPressed stays false, and the
        // logged error names the object.
        tap.OnPress(true);
        Assert.False(tap.IsActive());
        Assert.False(tap.IsPressed);
        Assert.True(Logged.Contains(LogLevel.Error, "UiLongTapController can't find ILongTap on lonely gameObject"));
    }

    [Fact]
    public void AxisSlider_ReleasedAway_ReturnsAtTheSpringSpeed()
    {
        var rootObject = new SceneObject("UiRoot");
        rootObject.AddComponent<UiRoot>().ReadsInputDevices = false;
        var bounds = new SceneObject("Bounds", rootObject).AddComponent<UiWidget>();
        // A width of 400 leaves 200 units on either side of the centre, the distance that stands
        // for an axis value of 1.
        bounds.SetSize(400, 100);
        var knobObject = new SceneObject("Knob", rootObject);
        var knob = knobObject.AddComponent<AxisSliderSpriteControl>();
        knob.BoundsWidget = bounds;
        knob.SpringToOriginalPosForce = 200f;
        knob.LockVerticalMovement = true;
        var controller = new SceneObject("Slider", rootObject).AddComponent<AxisSlideController>();
        controller.DragObject = knob;
        Frame();

        knob.OnDragStart();
        // 100 of 200 units gives 0.5 across. The 30 units of vertical drag are dropped because
        // LockVerticalMovement is set.
        knob.OnDrag(new Vector2(100f, 30f));
        knob.UpdateControl();
        Assert.Equal(new Vector2(0.5f, 0f), controller.GetAxis());
        knob.OnDragEnd();

        // 100 units at 200 units per second: half a second, give or take a frame.
        for (int i = 0; i < 27; i++)
        {
            // 200 units per second is about 3.33 units a frame, so 27 frames cover 90 and leave
            // about 10, inside the range checked below. UpdateControl is called by hand after the
            // frame has advanced the time.
            Frame();
            knob.UpdateControl();
        }
        Assert.True(knob.IsReturning);
        Assert.True(knobObject.Transform.LocalPosition.X is > 0f and < 15f);
        // About three of these frames finish the trip and the rest are slack. The knob must stop
        // exactly at zero and not overshoot.
        for (int i = 0; i < 6; i++)
        {
            Frame();
            knob.UpdateControl();
        }
        Assert.False(knob.IsReturning);
        Assert.Equal(Vector3.Zero, knobObject.Transform.LocalPosition);
        Assert.Equal(0f, knob.CurrentValue);
    }

    [Fact]
    public void ProgressBar_ClampsAndShowsItselfFirst()
    {
        // Tweens play with the UI root's frame.
        new SceneObject("UiRoot").AddComponent<UiRoot>().ReadsInputDevices = false;
        var obj = new SceneObject("Bar");
        var fill = new SceneObject("Fill", obj).AddComponent<UiSprite>();
        var bar = obj.AddComponent<UiProgressBarController>();
        bar.FillSprite = fill;
        bar.Init(new SceneObject("owner").AddComponent<RecordingPanel>());
        // Hidden after Init, so that IsShown can be true below just because SetProgress showed the
        // bar.
        obj.SetActive(false);

        // 1.5 is cut to 1, and with 0 as the second argument the fill is set at once, without a
        // frame.
        bar.SetProgress(1.5f, 0f);

        Assert.True(bar.IsShown());
        Assert.Equal(1f, fill.FillAmount);
        // The fall from 1 to 0.25 must be over after 1.1 seconds although the second argument is
        // 3, so that argument cannot be read as a plain duration in seconds.
        bar.SetProgress(0.25f, 3f);
        Run(1.1f);
        Assert.Equal(0.25f, fill.FillAmount, 3);
    }

    [Fact]
    public void LabelButtonWithoutCollider_WarnsAtEachEnablingAndStillRecolours()
    {
        // The colour scheme is static state and has to be loaded and chosen before the button asks
        // for a colour. Here button_line_error is pure red, the colour expected after Disable.
        ColorSchemeManager.Load(JsonNode.Parse("""{"color_schemes":{"names_list":["default"],"localized_names_list":["d"],"items":{"button_line_safe_action":{"default":"#00ff00"},"button_line_error":{"default":"#ff0000"}}}}"""));
        ColorSchemeManager.SetScheme("default");
        var obj = new SceneObject("Buy");
        var button = obj.AddComponent<UiBackgroundAndLabelButton>();
        button.BackgroundSprite = new SceneObject("bg", obj).AddComponent<UiSprite>();
        // Adding the component enabled it once, before it had a sprite. Switching it off and on
        // enables it again, which accounts for the second of the two warnings counted below.
        button.Enabled = false;
        button.Enabled = true;

        button.Disable();
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f), button.BackgroundSprite.Color);
        Assert.Equal(2, Logged.Messages.Count(m => m.Level == LogLevel.Warning && m.Text == "Button Buy have no collider"));
    }

    [Fact]
    public void IconLabelButton_GreysAndSilencesItsColliderThenRestoresItsColour()
    {
        var obj = new SceneObject("Craft");
        var collider = obj.AddComponent<UiCollider>();
        var background = new SceneObject("bg", obj).AddComponent<UiSprite>();
        background.Color = new Engine.Rendering.Color(0.2f, 0.4f, 0.6f);
        var button = obj.AddComponent<UiBackgroundIconLabelButton>();
        button.BackgroundSprite = background;
        // Enables the button again now that its background is assigned, so the colour set above is
        // the one it has to bring back.
        button.Enabled = false;
        button.Enabled = true;

        button.Disable();
        Assert.Equal(UiBackgroundIconLabelButton.DisabledColor, background.Color);
        Assert.False(collider.Enabled);
        button.Enable();
        Assert.Equal(new Engine.Rendering.Color(0.2f, 0.4f, 0.6f), background.Color);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void ButtonController_WarnsForMissingParts()
    {
        // A bare controller without label or sprites: the setters must log their own warnings and
        // return instead of throwing.
        var button = new SceneObject("Page").AddComponent<ButtonController>();
        button.SetLabelText("1");
        button.SetFillAmount(0.5f);
        button.SetBackgroundColor(Engine.Rendering.Color.White);
        button.SetIconColor(Engine.Rendering.Color.White);
        foreach (var text in new[] { "Label is null", "Fill sprite is null", "Background sprite is null", "Icon sprite is null" })
            Assert.True(Logged.Contains(LogLevel.Warning, text), text);
    }
}
