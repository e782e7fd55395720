using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A can's looks: the heap under an open lid while it holds garbage, the lid shut once emptied.</summary>
public sealed class TrashCanViewComponent : EntityViewComponent
{
    private TrashPointLogicComponent? can;

    public SceneObject? _withGarbageViewRoot { get; set; }

    public SceneObject? _emptyViewRoot { get; set; }

    public override void OnAttach()
    {
        can = GetLogicComponent<TrashPointLogicComponent>();
        Refresh();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, TrashPointLogicComponent.TRASH_POINT_STATE_CHANGED_MESSAGE_NAME)) Refresh();
    }

    private void Refresh()
    {
        bool full = can is not null && !can.IsCollected();
        _withGarbageViewRoot?.SetActive(full);
        _emptyViewRoot?.SetActive(!full);
    }
}
