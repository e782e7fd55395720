using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Core;

/// <summary>Turns an animation's events into the entity event "animator_event" with the event's text.</summary>
public sealed class AnimatorEventsCatcherViewComponent : EntityViewComponent
{
    public const string ANIMATOR_EVENT = "animator_event";

    public void OnAnimatorEvent(string text) => Owner?.SendEvent(ANIMATOR_EVENT, text);
}
