/*
 * Checks which events the construction mode raises, and in what order, as the player enters and
 * leaves a plot and switches the mode on and off. A test changes the tracker's current plot, calls
 * RefreshPlace so that the controller reads it, and compares the names that the recorder has
 * collected. The test class is created anew for each test, so the recorder starts empty.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Interaction;

namespace Coastborne.Game.Tests.Player;

public sealed class ConstructionModeControllerTests
{
    private readonly ModelEventRecorder events = new();
    private readonly PlotTracker plots = new();
    private readonly ConstructionModeController mode = new(null);

    public ConstructionModeControllerTests()
    {
        mode.Plots = plots;
        mode.AddListener(events);
    }

    [Fact]
    public void WalkingOntoAnOwnPlot_CanActivateThenEnter()
    {
        Enter();
        Assert.Equal([ConstructionModeController.OnCanActivateConstructionModeChange, ConstructionModeController.OnEnterToConstructionPlace], events.Names);
        Assert.True(mode.CanActivate);
    }

    [Fact]
    public void ModeOnAndOff_FlipCanActivateFirst()
    {
        Enter();
        // Drops the two events from entering, so the list below holds only those of the switching.
        events.Names.Clear();
        mode.EnableMode();
        mode.DisableMode();
        Assert.Equal(
            [
                ConstructionModeController.OnCanActivateConstructionModeChange, ConstructionModeController.OnEnableConstructionMode,
                ConstructionModeController.OnCanActivateConstructionModeChange, ConstructionModeController.OnDisableConstructionMode,
            ],
            events.Names);
    }

    /// <summary>
    /// With the mode on, leaving raises no can-activate change, only the disable and the exit. With
    /// the mode off, the player could still have activated it, so losing that is announced before
    /// the exit.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { ConstructionModeController.OnDisableConstructionMode, ConstructionModeController.OnExitFromConstructionPlace })]
    [InlineData(false, new[] { ConstructionModeController.OnCanActivateConstructionModeChange, ConstructionModeController.OnExitFromConstructionPlace })]
    public void LeavingThePlot_SwitchesTheModeOffAndExits(bool modeOn, string[] expected)
    {
        Enter();
        if (modeOn) mode.EnableMode();
        events.Names.Clear();

        plots.CurrentPlot = null;
        mode.RefreshPlace();

        Assert.Equal(expected, events.Names);
        // One negated "or" requires all three flags to be false.
        Assert.False(mode.IsModeOn || mode.IsInConstructionPlace || mode.CanActivate);
    }

    [Fact]
    public void OutsideAPlace_EnableAndDisableDoNothing()
    {
        mode.EnableMode();
        mode.DisableMode();
        Assert.Empty(events.Names);
    }

    [Fact]
    public void BuildingEvents_RefreshThePlace()
    {
        plots.CurrentPlot = new object();
        // The message goes straight to the controller with no payload, so the place has to come
        // from the tracker.
        mode.OnEvent(new EventBusMessage(Topic.BuildingEvents, MessageNames.BuildingEvents.CurrentBuildingPlotChanged, null));
        Assert.True(mode.IsInConstructionPlace);
    }

    private void Enter()
    {
        plots.CurrentPlot = new object();
        mode.RefreshPlace();
    }

    /// <summary>
    /// Only the current plot varies: building is allowed on every plot, so any non-null one counts
    /// as the player's own.
    /// </summary>
    private sealed class PlotTracker : IBuildingPlotTracker
    {
        public object? CurrentPlot { get; set; }

        public bool CanBuild(object plot) => true;

        public object? EntityOf(object plot) => null;
    }
}
