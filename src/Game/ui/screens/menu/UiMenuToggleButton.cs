/*
 * Holds an on/off state, shows it as an icon colour and reports changes to the parent view. Clicks
 * and outside callers both go through SetOn, so state and colour change together.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>An on/off button whose icon takes the scheme colour of its state; a click flips it and tells the owner.</summary>
public sealed class UiMenuToggleButton : UiBaseWidgetView
{
    public const string NoOwnerMessage = "MenuToggleButtonOwner is null";
    public const string DefaultOnColorName = "button_toggle_enabled_color";
    public const string DefaultOffColorName = "button_toggle_disabled_color";

    private IUiMenuToggleButtonOwner? owner;
    private string onColorName = DefaultOnColorName;
    private string offColorName = DefaultOffColorName;
    private bool isOn;

    public UiSprite? ButtonIcon { get; set; }

    public UiLabel? Label { get; set; }

    protected override void OnPostInit()
    {
        owner = MenuControlOwner.Find<IUiMenuToggleButtonOwner>(this);
        UiEventListener.Get(Root).Click += OnClick;
        // Paints the off colour without calling the owner; a state set before this point is
        // overwritten.
        SetOn(false, notify: false);
    }

    protected override void OnRelease() => UiEventListener.Get(Root).Click -= OnClick;

    public bool IsOn() => isOn;

    public void SetOn(bool on, bool notify)
    {
        isOn = on;
        if (ButtonIcon is not null) ButtonIcon.Color = ColorSchemeManager.GetColor(on ? onColorName : offColorName);
        // Loading a stored value can pass false here, so that the owner does not take it for a
        // change by the player.
        if (!notify) return;
        if (owner is null) Log.Error(NoOwnerMessage);
        else owner.OnMenuToggleChanged(this);
    }

    public void SetLabel(string text)
    {
        if (Label is not null) Label.Text = text;
    }

    /// <summary>
    /// Only stores the names; the icon takes the new colours at the next SetOn, so call this before
    /// setting the state.
    /// </summary>
    public void SetColorNames(string onName, string offName)
    {
        onColorName = onName;
        offColorName = offName;
    }

    private void OnClick(Engine.Scene.SceneObject _) => SetOn(!isOn, notify: true);
}
