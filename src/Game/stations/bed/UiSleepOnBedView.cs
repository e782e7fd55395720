using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Bed;

/// <summary>The bed's dialog: a slider picks 1 to 12 hours, the sleep button sleeps them and closes.</summary>
public sealed class UiSleepOnBedView : UiBaseDialogView
{
    public const string TemplateName = "SleepDialogView";
    public const int MaxHours = 12;

    private BedLogicComponent? bed;
    private bool closeOnFirstTick;

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? SkipTimeButton { get; set; }

    public UiSlider? ScrollBar { get; set; }

    public UiLabel? HourLabel { get; set; }

    // A stepped bar stores k/11 in floats, and k/11 * 11 can land a hair above k: that hair must not add an hour.
    private const float StepTolerance = 1e-4f;

    /// <summary>The bar at 0 gives 1 hour; any value above 10/11 gives 12.</summary>
    public static int HoursAt(float value) => (int)MathF.Ceiling(Math.Clamp(value, 0f, 1f) * (MaxHours - 1) - StepTolerance) + 1;

    public int Hours => HoursAt(ScrollBar?.Value ?? 0f);

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is null || !parameters.TryGetValue(BedLogicComponent.ControllerParameter, out var controller))
        {
            // Released here the dialog would still be registered with the screen after its set-up: it goes on its first frame.
            closeOnFirstTick = true;
            return;
        }
        bed = controller as BedLogicComponent;
        HudButtons.OnClick(CloseWindowButton, Release);
        HudButtons.OnClick(SkipTimeButton, SleepAndClose);
        if (ScrollBar is not null) ScrollBar.ValueChanged += OnScrollChanged;
        RefreshLabel();
    }

    protected override void OnTick(float deltaTime)
    {
        if (closeOnFirstTick) Release();
    }

    protected override void OnHide() => RemoveScrollCallback();

    protected override void OnRelease() => RemoveScrollCallback();

    public void SleepAndClose()
    {
        bed?.Sleep(Hours);
        Release();
    }

    private void OnScrollChanged(float _) => RefreshLabel();

    private void RefreshLabel()
    {
        if (HourLabel is not null) HourLabel.Text = $"{Hours}/{MaxHours}";
    }

    private void RemoveScrollCallback()
    {
        if (ScrollBar is not null) ScrollBar.ValueChanged -= OnScrollChanged;
    }
}
