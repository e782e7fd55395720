/*
 * Takes the linked player's oxygen stat once at initialisation, shows or hides its root on the
 * stat's change event, and fills the bar on each tick.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The oxygen bar: shown only while oxygen is below 99, that is under water.</summary>
public sealed class UiOxygenLevelView : UiBaseWidgetView
{
    public const float ShownBelow = 99f;

    private IHudStat? oxygen;

    public UiSprite? CurrentLevelFilledSprite { get; set; }

    protected override void OnPostInit()
    {
        // The stat is kept so that release unsubscribes from the same one, even if HudLinks.Player
        // has changed since.
        oxygen = HudLinks.Player?.O2Level;
        if (oxygen is not null) oxygen.ValueChanged += OnOxygenChanged;
        Root.SetActive(false);
    }

    protected override void OnRelease()
    {
        if (oxygen is not null) oxygen.ValueChanged -= OnOxygenChanged;
    }

    public void OnOxygenChanged(float value)
    {
        // A value of 98.9 shows the bar and exactly 99 hides it.
        bool shown = value < ShownBelow;
        if (shown != Root.ActiveSelf) Root.SetActive(shown);
    }

    protected override void OnTick(float deltaTime)
    {
        if (oxygen is null || CurrentLevelFilledSprite is null) return;
        // A maximum of zero gives an empty bar instead of a division by zero.
        CurrentLevelFilledSprite.FillAmount = oxygen.MaxValue > 0f ? oxygen.Value / oxygen.MaxValue : 0f;
    }
}
