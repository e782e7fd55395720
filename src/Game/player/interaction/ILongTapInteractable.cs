using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Interaction;

/// <summary>Answers Use held for the long-tap time, and a short tap when it allows one.</summary>
public interface ILongTapInteractable
{
    void LongTapInteract(PlayerViewController player);

    bool AllowsShortTap();
}
