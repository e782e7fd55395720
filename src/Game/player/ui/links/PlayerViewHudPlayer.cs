/*
 * Gives the HUD one object to read and steer the player through. Vitals are wrapped once in the
 * constructor, while level data, input handler, movement and picker are looked up on the
 * controller at each call, so they may appear or go later. Input for a part that is absent is
 * dropped. Detach must be called when the HUD goes, since the wrappers subscribe to the vitals.
 */
using System.Numerics;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Player.Input;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The HUD's player over the player view controller: its vitals, level, input handler and commands.</summary>
public sealed class PlayerViewHudPlayer : IHudPlayer
{
    private readonly PlayerViewController player;

    /// <summary>
    /// The order is fixed by the constructor, and the properties below read by index: health,
    /// hunger, thirst, energy, O2. Change both together.
    /// </summary>
    private readonly PlayerStatHudView[] stats;

    public PlayerViewHudPlayer(PlayerViewController player, PlayerVitals vitals)
    {
        this.player = player;
        stats = [new(vitals.Health), new(vitals.Hunger), new(vitals.Thirst), new(vitals.Energy), new(vitals.O2Level)];
    }

    public IHudStat Health => stats[0];

    public IHudStat Hunger => stats[1];

    public IHudStat Thirst => stats[2];

    public IHudStat Energy => stats[3];

    public IHudStat O2Level => stats[4];

    /// <summary>Stops following the vitals.</summary>
    public void Detach()
    {
        // Ends the change events only; the values can still be read afterwards.
        foreach (var stat in stats) stat.Detach();
    }

    /// <summary>
    /// Without a global entity the HUD sees level 1, no progress and no free skill points.
    /// </summary>
    public int Level => player.GlobalEntity?.Model.LevelProgress.Level ?? 1;

    public float LevelProgress => player.GlobalEntity?.Model.LevelProgress.GetProgress() ?? 0f;

    public int FreeSkillPoints => player.GlobalEntity?.Model.LevelProgress.FreeSkillPoints ?? 0;

    public bool IsNoHostileNearby() => player.IsNoHostileNearby();

    public void PressControlButton(HudControlButton button, bool pressed) => player.InputHandler?.OnControlButton(ToControlButton(button), pressed);

    public void Jump() => player.Movement?.Jump();

    public void PickUpNearestItem() => player.WorldInteraction?.Picker?.PickUpNearest();

    public void SetMoveInput(Vector2 move) => player.InputHandler?.OnJoystickMove(move.X, move.Y);

    public void SetLookInput(Vector2 look) => player.InputHandler?.OnTouchLook(look.X, look.Y);

    public void DispatchCommand(HudCommand command)
    {
        // Commands go to the static dispatcher rather than through the controller. Each enum value
        // has its own command type, so a new value needs a case here, or it is silently ignored.
        switch (command)
        {
            case HudCommand.UsePressed:
                ActionCommandDispatcher.Execute<UsePressedCommand>();
                break;
            case HudCommand.UseReleased:
                ActionCommandDispatcher.Execute<UseReleasedCommand>();
                break;
            case HudCommand.ActionPressed:
                ActionCommandDispatcher.Execute<ActionPressedCommand>();
                break;
            case HudCommand.ActionReleased:
                ActionCommandDispatcher.Execute<ActionReleasedCommand>();
                break;
            case HudCommand.Reload:
                ActionCommandDispatcher.Execute<ReloadCommand>();
                break;
            case HudCommand.AimToggle:
                ActionCommandDispatcher.Execute<AimToggleCommand>();
                break;
        }
    }

    /// <summary>
    /// The last arm serves ShowConstructionPlaceView and any value not listed, so a new button
    /// without an arm of its own would open the place view.
    /// </summary>
    private static ControlButtonType ToControlButton(HudControlButton button) => button switch
    {
        HudControlButton.Use => ControlButtonType.Use,
        HudControlButton.Jump => ControlButtonType.Jump,
        HudControlButton.Throw => ControlButtonType.Throw,
        HudControlButton.Shop => ControlButtonType.Shop,
        HudControlButton.Inventory => ControlButtonType.Inventory,
        HudControlButton.Craft => ControlButtonType.Craft,
        HudControlButton.ConstructionModeEnable => ControlButtonType.ConstructionModeEnable,
        HudControlButton.ConstructionModeDisable => ControlButtonType.ConstructionModeDisable,
        _ => ControlButtonType.ShowConstructionPlaceView,
    };

}
