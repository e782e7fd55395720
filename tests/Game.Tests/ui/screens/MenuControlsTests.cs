/*
 * Checks the menu controls and how each one reports to the view that owns it. A test builds a
 * control under a RecordingOwner, calls Init to connect the two, acts on the control and then
 * reads what the owner was told. Toggle rows change over time, so those tests also run frames
 * before the result counts. The frame rate counter needs no owner callback and is ticked directly.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Menu;
using Coastborne.Game.Ui.Screens.Options;

namespace Coastborne.Game.Tests.Ui.Screens;

public sealed class MenuControlsTests : ScreenTestBase
{
    /// <summary>
    /// The value 0.52 is moved to the step 0.5, while 0.05 and 0.8 come through unchanged; the
    /// label is then written from the resulting value, not from the one passed in.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f, "5%")]
    [InlineData(0.5f, 0.5f, "50%")]
    [InlineData(0.8f, 0.8f, "80%")]
    [InlineData(0.52f, 0.5f, "50%")]
    [InlineData(1f, 1f, "100%")]
    public void ASlider_ShowsAStoredValueAsItIs_AndSnapsOthersToSteps(float set, float value, string shown)
    {
        var owner = Owner();
        var slider = MenuParts.Slider(owner.SceneObject, "Slider", "Title", 900, 0, 0);
        slider.Init(owner);

        slider.SetValue(set);
        slider.ShowAmountAsPercent();

        Assert.Equal(value, slider.GetValue(), 5);
        Assert.Equal(shown, slider.AmountLabel!.Text);
        // The owner hears of a value set from code too, not only of one dragged by the player.
        Assert.Same(slider, owner.LastSlider);
    }

    [Fact]
    public void AToggleSetWithoutNotify_RecoloursButDoesNotTellTheOwner()
    {
        var owner = Owner();
        var toggle = MenuParts.Toggle(owner.SceneObject, "Toggle", "On", 0, 0);
        toggle.Init(owner);

        toggle.SetOn(true, notify: false);
        Assert.Null(owner.LastToggle);
        // The click turns the toggle off, which proves that the silent call had really switched it
        // on, and this time the owner is told.
        Click(toggle.SceneObject);

        Assert.False(toggle.IsOn());
        Assert.Same(toggle, owner.LastToggle);
    }

    [Fact]
    public void ARowOfOneButton_IgnoresItsOwnClickAndAnIndexPastItsEnd()
    {
        var owner = Owner();
        var row = MenuParts.ToggleRow(owner.SceneObject, "Row", ["Only"], 200, 0, 0);
        row.Init(owner);

        Click(row.GetButtons()[0].SceneObject);
        // The row has only index 0, so 1 lies just past its end.
        row.Select(1);
        // Half a second is more than a transition takes, so a wrongly accepted selection would
        // have reached the owner by now.
        RunRoutines(0.5f);

        Assert.Equal(0, row.SelectedIndex);
        Assert.Empty(owner.Selections);
    }

    [Fact]
    public void ARowTellsItsOwnerOfTheNewIndexOnlyWhenTheTransitionEnds()
    {
        var owner = Owner();
        var row = MenuParts.ToggleRow(owner.SceneObject, "Row", ["A", "B", "C"], 200, 0, 0);
        row.Init(owner);

        Click(row.GetButtons()[2].SceneObject);
        // Right after the click the owner has heard nothing; index 2 arrives only once the frames
        // below have finished the transition.
        Assert.Empty(owner.Selections);
        RunRoutines(0.3f);

        Assert.Equal([2], owner.Selections);
        Assert.False(row.GetButtons()[0].Icon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AControlWhoseParentIsNoOwner_LogsTheOwnerError()
    {
        // PlainView implements none of the owner interfaces, so the button can be placed under it
        // but has nobody to report its click to.
        var parent = new SceneObject("Plain").AddComponent<PlainView>();
        var button = MenuParts.TextButton(parent.SceneObject, "Button", "ui-ok", 200, 0, 0);

        button.Init(parent);
        Click(button.SceneObject);

        Assert.True(Log.Contains(LogLevel.Error, "Parent view on UiMenuButton Button did not implement IUiMenuButtonOwner"));
        Assert.True(Log.Contains(LogLevel.Error, UiMenuButton.NoOwnerMessage));
    }

    [Fact]
    public void TheFrameRateCounter_ShowsTheAverageEveryNFrames()
    {
        var owner = Owner();
        var fps = MenuParts.View<UiCurrentFpsView>(owner.SceneObject, "Fps");
        fps.FpsLabel = fps.SceneObject.AddComponent<Engine.Ui.UiLabel>();
        fps.CountEveryNFrames = 30;
        fps.Init(owner);

        // Thirty ticks of 1/60 second add up to 0.5 seconds, and 30 / 0.5 gives the expected 60.
        for (int i = 0; i < 30; i++) fps.Tick(1f / 60f);

        Assert.Equal("60Fps", fps.FpsLabel.Text);
    }

    private static RecordingOwner Owner()
    {
        var owner = new SceneObject("Owner").AddComponent<RecordingOwner>();
        return owner;
    }

    private static void RunRoutines(float seconds)
    {
        var driver = new FrameDriver();
        // Small steps let the routines advance as they would in play; half a second takes about
        // thirty frames.
        for (float t = 0f; t < seconds; t += 1f / 60f) driver.RunFrame(1f / 60f);
    }

    private sealed class PlainView : UiBaseWidgetView
    {
    }

    private sealed class RecordingOwner : UiBaseWidgetView, IMenuSliderOwner, IUiMenuToggleButtonOwner, UiToggleMenuButtonsViewOwner
    {
        /// <summary>
        /// Stays null until the owner is told of a change, which lets a test prove that no call
        /// came.
        /// </summary>
        public UiMenuSlider? LastSlider { get; private set; }

        public UiMenuToggleButton? LastToggle { get; private set; }

        public List<int> Selections { get; } = new();

        public void OnMenuSliderChanged(UiMenuSlider slider) => LastSlider = slider;

        public void OnMenuToggleChanged(UiMenuToggleButton toggle) => LastToggle = toggle;

        public void OnToggleMenuSelectionChanged(int index) => Selections.Add(index);
    }
}
