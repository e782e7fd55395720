namespace Coastborne.Game.Player.Interaction;

/// <summary>A grabbable world item near the player (the world items' grab component implements it).</summary>
public interface INearbyWorldItem
{
    bool Exists { get; }

    float GetSqrDistanceToPlayer();

    bool TryGrab();
}
