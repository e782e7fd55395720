/*
 * Forwards a long tap on one object of a view to the view's long tap component, under this link's
 * own id. The click flag is the link's own and is not read from the target component.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

public sealed class LongTapInteractionViewLink : Component, ILongTapInteraction
{
    public string LinkId { get; set; } = LongTapInteractionPoint.DefaultLinkId;

    public LongTapInteractionViewComponent? TargetViewComponent { get; set; }

    public bool UseOnClickEnabled { get; set; }

    public void OnLongTap(Component player) => TargetViewComponent?.SendLongTap(new PlayerInteractionData(player, LinkId));

    public bool IsUseOnClickEnabled() => UseOnClickEnabled;
}
