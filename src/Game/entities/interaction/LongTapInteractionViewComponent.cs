using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>On a view root: a long tap posts "player_long_tap_interaction" on the view's entity; its root link id is that same text.</summary>
public sealed class LongTapInteractionViewComponent : EntityViewComponent, ILongTapInteraction
{
    public const string ROOT_OBJECT_LINK_ID = LongTapInteractionPoint.START_LONG_TAP_INTERACTION;

    public bool UseOnClickEnabled { get; set; }

    public void OnLongTap(Component player) => SendLongTap(new PlayerInteractionData(player, ROOT_OBJECT_LINK_ID));

    public bool IsUseOnClickEnabled() => UseOnClickEnabled;

    public void SendLongTap(PlayerInteractionData data) => Owner?.SendEvent(LongTapInteractionPoint.START_LONG_TAP_INTERACTION, data);
}
