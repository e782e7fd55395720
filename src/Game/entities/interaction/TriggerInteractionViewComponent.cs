using Coastborne.Engine.Physics;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>Posts its links' trigger contacts on the view's entity; drops them while the view is detached (pooled).</summary>
public sealed class TriggerInteractionViewComponent : EntityViewComponent
{
    public const string ON_TRIGGER_ENTER = "on_other_collider_enter";
    public const string ON_TRIGGER_EXIT = "on_other_collider_exit";

    public void SendTriggerEnter(Collider own, Collider other, string linkId) => Owner?.SendEvent(ON_TRIGGER_ENTER, new TriggerContactData(linkId, own, other));

    public void SendTriggerExit(Collider own, Collider other, string linkId) => Owner?.SendEvent(ON_TRIGGER_EXIT, new TriggerContactData(linkId, own, other));
}
