/*
 * Passes the HUD's button mode on to the item-specific button sets. OnPostInit initialises each
 * assigned set and puts it in one list, and SetMode walks that list. The list is empty until
 * OnPostInit has run, so a mode sent earlier reaches no set.
 */
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>Holds the item-specific button sets and tells each the button mode.</summary>
public sealed class UiPlayerHudControlButtonsView : UiBaseWidgetView
{
    private readonly List<UiHudButtonSetView> sets = new();

    public UiEmptyHandsViewHud? EmptyHandsViewHud { get; set; }

    public UiWeaponViewHud? WeaponViewHud { get; set; }

    public SniperRifleAimView? SniperRifleAimView { get; set; }

    public UiMeleeWeaponViewHud? MeleeWeaponViewHud { get; set; }

    public UiConstructionButtonsViewHud? ConstructionButtons { get; set; }

    public UiMovableObjectViewHud? MovableObjectButtons { get; set; }

    protected override void OnPostInit()
    {
        Add(EmptyHandsViewHud);
        Add(WeaponViewHud);
        Add(SniperRifleAimView);
        Add(MeleeWeaponViewHud);
        Add(ConstructionButtons);
        Add(MovableObjectButtons);
    }

    public void SetMode(Hud.PlayerHudButtonsMode mode)
    {
        foreach (var set in sets) set.SetMode(mode);
    }

    /// <summary>
    /// A set that was not assigned is skipped, so SetMode needs no null checks. Assigned sets are
    /// initialised with this view as owner before they join the list.
    /// </summary>
    private void Add(UiHudButtonSetView? set)
    {
        if (set is null) return;
        set.Init(this);
        sets.Add(set);
    }
}
