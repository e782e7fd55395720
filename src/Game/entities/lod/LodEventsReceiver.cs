using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Lod;

/// <summary>Base of the scene components a distance band switches; every hook is empty here.</summary>
public class LodEventsReceiver : Component, ILodRangeReceiver
{
    /// <summary>Called once by the owning controller's set-up.</summary>
    public virtual void Init()
    {
    }

    public virtual void OnEnterRange()
    {
    }

    public virtual void OnLeaveRange()
    {
    }
}
