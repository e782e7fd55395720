namespace Coastborne.Game.Entities;

public sealed partial class EntityController
{
    /// <summary>
    /// Delivers an entity event from the root entity down: logic components, the view, the listeners, then each
    /// child entity in the same order. A disabled entity drops it.
    /// </summary>
    public void SendEvent(string name, object? payload)
    {
        if (IsDisabled) return;
        if (Parent is not null)
        {
            Parent.SendEvent(name, payload);
            return;
        }
        Deliver(name, payload);
    }

    private void Deliver(string name, object? payload)
    {
        if (IsDisabled) return;
        foreach (var logic in logicComponents.Values) logic.ReceiveEvent(name, payload);
        ViewPart?.SendEvent(name, payload);
        EventSource.Notify(name, payload);
        for (int i = 0; i < children.Count; i++) children[i].Deliver(name, payload);
    }
}
