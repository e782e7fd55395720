/*
 * Keeps one button of a row selected and moves the mark between buttons. Clicks arrive from the
 * buttons through OnMenuButtonClicked, which starts the Transition routine; that routine reports
 * the new index to the row's own owner at its end. Select takes the direct way instead: it stops a
 * running fade and repaints without a report. Both ways use four colours cached from the current
 * scheme, which are read again when the scheme changes.
 */
using System.Collections;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>
/// A row of buttons of which exactly one is selected. A click on another button cross-fades the two marks
/// over 0.2 s; the owner hears of the new index when the fade ends.
/// </summary>
public sealed class UiToggleMenuButtonsView : UiBaseWidgetView, IUiMenuButtonOwner, IUiEventListener
{
    public const float TransitionSeconds = 0.2f;
    public const string SelectedIconColorKey = "button_toggle_enabled_color";
    public const string OtherIconColorKey = "button_toggle_disabled_color";
    public const string SelectedLabelColorKey = "button_selected_label_color";
    public const string OtherLabelColorKey = "button_not_selected_label_color";

    private UiToggleMenuButtonsViewOwner? owner;
    private UiMenuButton? selected;
    private Routine? transition;
    private Color selectedIcon;
    private Color otherIcon;
    private Color selectedLabel;
    private Color otherLabel;

    public List<UiMenuButton> ButtonsList { get; } = new();

    /// <summary>Plays the row's click; the sound manager plugs in here.</summary>
    public static Action? PlayClickSound { get; set; }

    public IReadOnlyList<UiMenuButton> GetButtons() => ButtonsList;

    /// <summary>
    /// Gives -1 while nothing is selected. During a fade it already gives the new index, before the
    /// owner has heard of it.
    /// </summary>
    public int SelectedIndex => selected is null ? -1 : ButtonsList.IndexOf(selected);

    protected override void OnInit(UiParams? parameters)
    {
        owner = MenuControlOwner.Find<UiToggleMenuButtonsViewOwner>(this);
        foreach (var button in ButtonsList) button.Init(this);
        // The colours must be read before Select, whose Repaint uses them. In an empty row
        // Select(0) does nothing and the selection stays null.
        ReadColors();
        Select(0);
        UiEventBus.Instance.Subscribe(UiEventType.ColorSchemeChanged, this);
    }

    protected override void OnRelease() => UiEventBus.Instance.Unsubscribe(UiEventType.ColorSchemeChanged, this);

    /// <summary>Marks a button at once, without telling the owner; an index outside the row is ignored.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= ButtonsList.Count) return;
        // A fade left running would paint over the new marks and later report its own index to the
        // owner.
        StopRoutine(transition);
        transition = null;
        selected = ButtonsList[index];
        Repaint();
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (owner is null)
        {
            Log.Error(MenuControlOwner.MissingOwnerMessage<UiToggleMenuButtonsViewOwner>(this));
            return;
        }
        // A click on the selected button starts no fade, plays no sound and sends no report.
        if (button == selected) return;
        var previous = selected;
        selected = button;
        PlayClickSound?.Invoke();
        // Clicking B and then C within the fade stops B's routine before its last step, so the
        // owner hears only of C.
        StopRoutine(transition);
        transition = StartRoutine(Transition(previous, button));
    }

    public void OnUiEvent(UiEvent uiEvent)
    {
        if (uiEvent.Type != UiEventType.ColorSchemeChanged) return;
        ReadColors();
        Repaint();
    }

    private IEnumerator Transition(UiMenuButton? previous, UiMenuButton next)
    {
        if (next.Icon is { } nextIcon)
        {
            // Repaint leaves hidden marks at alpha 1, so the alpha goes to 0 before the mark is
            // switched on; otherwise it could flash at full strength.
            nextIcon.Alpha = 0f;
            nextIcon.SceneObject.SetActive(true);
        }
        next.Label?.SceneObject.SetActive(true);
        float remaining = TransitionSeconds;
        while (remaining >= 0f)
        {
            remaining -= GameTime.DeltaTime;
            // Here t runs from 1 down to 0 and is the share of the selected look the previous
            // button still has. With frames of 0.08 s, remaining is 0.12, 0.04 and -0.04, so t is
            // 0.6, 0.2 and, clamped, 0; the new mark's alpha is 0.4, 0.8 and 1.
            float t = Math.Clamp(remaining / TransitionSeconds, 0f, 1f);
            Paint(previous, Color.Lerp(otherIcon, selectedIcon, t), t, Color.Lerp(otherLabel, selectedLabel, t));
            Paint(next, Color.Lerp(selectedIcon, otherIcon, t), 1f - t, Color.Lerp(selectedLabel, otherLabel, t));
            yield return WaitForEndOfFrame.Instance;
        }
        if (previous?.Icon is { } previousIcon)
        {
            previousIcon.Alpha = 0f;
            previousIcon.SceneObject.SetActive(false);
        }
        // Cleared before the owner is called, so a Select made from that callback finds no routine
        // to stop.
        transition = null;
        owner?.OnToggleMenuSelectionChanged(ButtonsList.IndexOf(next));
    }

    private static void Paint(UiMenuButton? button, Color iconColor, float iconAlpha, Color labelColor)
    {
        if (button is null) return;
        if (button.Icon is { } icon)
        {
            icon.Color = iconColor;
            icon.Alpha = iconAlpha;
        }
        if (button.Label is { } label) label.Color = labelColor;
    }

    private void ReadColors()
    {
        selectedIcon = ColorSchemeManager.GetColor(SelectedIconColorKey);
        otherIcon = ColorSchemeManager.GetColor(OtherIconColorKey);
        selectedLabel = ColorSchemeManager.GetColor(SelectedLabelColorKey);
        otherLabel = ColorSchemeManager.GetColor(OtherLabelColorKey);
    }

    private void Repaint()
    {
        foreach (var button in ButtonsList)
        {
            bool isSelected = button == selected;
            if (button.Icon is { } icon)
            {
                icon.Color = isSelected ? selectedIcon : otherIcon;
                // Resets what a fade has changed; a mark that is not selected is hidden by its
                // inactive object, not by its alpha.
                icon.Alpha = 1f;
                icon.SceneObject.SetActive(isSelected);
            }
            if (button.Label is { } label) label.Color = isSelected ? selectedLabel : otherLabel;
        }
    }
}
