using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Core;

/// <summary>Something at a waypoint that a humanoid NPC uses; the hooks do nothing unless a subclass gives them meaning.</summary>
public class BaseNpcInteractionObject : Component
{
    public void StartInteraction(NpcLogicComponent npc) => OnStartInteraction(npc);

    public void EndInteraction(NpcLogicComponent npc) => OnEndInteraction(npc);

    protected virtual void OnStartInteraction(NpcLogicComponent npc)
    {
    }

    protected virtual void OnEndInteraction(NpcLogicComponent npc)
    {
    }
}
