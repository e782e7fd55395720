using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Tools;

/// <summary>The map held in the hands: the island's map stays open while it is held and closes when it is put away.</summary>
public sealed class MapItemController(PlayerViewController player) : IItemController
{
    public const string ShowSound = "backpack_movement_1";

    public bool IsActive { get; private set; }

    public void Activate()
    {
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        player.WorldServices?.OpenGlobalMap();
        IsActive = true;
    }

    public void Deactivate()
    {
        if (player.WorldServices is { IsGlobalMapOpen: true } services) services.CloseGlobalMap();
        IsActive = false;
    }

    public void Tick(float dt)
    {
    }

    public void CancelAction()
    {
    }
}
