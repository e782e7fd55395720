/*
 * Sends a long tap straight to an entity, with the player and this point's link id as the event
 * data. Bind sets the target and id together; until a target is set, long taps are dropped.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>A long tap on this object posts "player_long_tap_interaction" on the target entity.</summary>
public sealed class LongTapInteractionPoint : Component, ILongTapInteraction
{
    public const string START_LONG_TAP_INTERACTION = "player_long_tap_interaction";
    public const string DefaultLinkId = "long_tap_interaction_point";

    public string LinkId { get; set; } = DefaultLinkId;

    public EntityController? TargetEntity { get; set; }

    /// <summary>
    /// Only reported through IsUseOnClickEnabled; OnLongTap does not check it, so the caller
    /// decides what a plain tap does.
    /// </summary>
    public bool UseOnClickEnabled { get; set; }

    public void Bind(EntityController entity, string linkId)
    {
        TargetEntity = entity;
        LinkId = linkId;
    }

    public void OnLongTap(Component player) => TargetEntity?.SendEvent(START_LONG_TAP_INTERACTION, new PlayerInteractionData(player, LinkId));

    public bool IsUseOnClickEnabled() => UseOnClickEnabled;
}
