using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Level;

/// <summary>What the level start and the per-frame hooks use of the player in the scene.</summary>
public interface ILevelPlayerView
{
    Transform Transform { get; }

    /// <summary>False once the player object has gone.</summary>
    bool Exists { get; }

    /// <summary>Binds the player's parts and joins the level's <see cref="FixedUpdateQueue"/>, which exists by then.</summary>
    void Initialize();

    void SetMovementLocked(bool locked);

    void EarlyTick(float deltaTime);

    /// <summary>The level is torn down: leave the physics step and remove the player object.</summary>
    void Release();
}
