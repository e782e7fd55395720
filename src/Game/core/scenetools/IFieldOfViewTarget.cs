using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>What a view cone needs of a target: where it is. Combat targets provide it.</summary>
public interface IFieldOfViewTarget
{
    Transform GetTransform();
}
