using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Lod;

/// <summary>An entity as the view pool sees it when it attaches or detaches a pooled view part.</summary>
public interface IViewPartOwner
{
    string ObjectName { get; }

    Transform Transform { get; }

    /// <summary>The entity's own state holder among its logic components, child entities not searched.</summary>
    ILodStateHolder? FindLodStateHolder();

    /// <summary>The holder a view follows: the parent entity's (itself or its children) when there is one, else the own.</summary>
    ILodStateHolder? FindViewStateHolder();
}
