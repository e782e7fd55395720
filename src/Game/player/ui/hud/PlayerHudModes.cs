namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>The records the owners create, one new record per call: an owner keeps the one it made.</summary>
public static class PlayerHudModes
{
    public static PlayerHudMode BareHands() => new();

    /// <summary>Melee weapons, the bow, the fishing rod and the special tools.</summary>
    public static PlayerHudMode MeleeWeapon() => new() { PlayerButtons = PlayerHudButtonsMode.MeleeWeapon };

    public static PlayerHudMode FireWeapon(bool manualAim) => new()
    {
        Crosshair = CrosshairMode.FireWeapon,
        PlayerButtons = manualAim ? PlayerHudButtonsMode.FireWeaponWithAim : PlayerHudButtonsMode.FireWeapon,
    };

    public static PlayerHudMode SniperAim() => new()
    {
        Common = PlayerHudModeCommon.Hide,
        SelectionSlots = SelectionSlotsMode.HideAll,
        Crosshair = CrosshairMode.Off,
        PlayerButtons = PlayerHudButtonsMode.SniperAim,
    };

    /// <summary>Construction plans and items, furniture placement, custom construction and renovation.</summary>
    public static PlayerHudMode Construction() => new()
    {
        CommonButtons = CommonHudButtonsMode.Hide,
        SelectionSlots = SelectionSlotsMode.Construction,
        PlayerButtons = PlayerHudButtonsMode.Construction,
    };

    public static PlayerHudMode FurnitureMove() => new()
    {
        CommonButtons = CommonHudButtonsMode.Hide,
        SelectionSlots = SelectionSlotsMode.FurnitureMove,
    };

    public static PlayerHudMode MovableObject() => new()
    {
        CommonButtons = CommonHudButtonsMode.Hide,
        SelectionSlots = SelectionSlotsMode.HideAll,
        PlayerButtons = PlayerHudButtonsMode.MovableObject,
    };
}
