namespace Coastborne.Game.Player.Ui.Links;

/// <summary>
/// What the HUD needs of the player character: the five vitals, the level, whether a hostile is near, and the
/// input handler's control buttons, movement and look, and the typed button commands.
/// </summary>
public interface IHudPlayer
{
    IHudStat Health { get; }

    IHudStat Hunger { get; }

    IHudStat Thirst { get; }

    IHudStat Energy { get; }

    IHudStat O2Level { get; }

    int Level { get; }

    /// <summary>Progress towards the next level, 0..1 (1 at the last level).</summary>
    float LevelProgress { get; }

    int FreeSkillPoints { get; }

    bool IsNoHostileNearby();

    void PressControlButton(HudControlButton button, bool pressed);

    void Jump();

    void PickUpNearestItem();

    void SetMoveInput(System.Numerics.Vector2 move);

    void SetLookInput(System.Numerics.Vector2 look);

    void DispatchCommand(HudCommand command);
}
