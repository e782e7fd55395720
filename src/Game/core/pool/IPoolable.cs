using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Pool;

/// <summary>A scene object that an <see cref="ObjectPool"/> can keep for reuse.</summary>
public interface IPoolable
{
    /// <summary>Called on return, while the object is still active: stop what it was doing.</summary>
    void OnReturnToPool();

    /// <summary>Called on take, while the object is still inactive: prepare for reuse.</summary>
    void OnTakeFromPool();

    Transform GetTransform();
}
