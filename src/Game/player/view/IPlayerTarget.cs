using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.View;

/// <summary>The player as an aim target for enemies (the targets subsystem implements it).</summary>
public interface IPlayerTarget
{
    IReadOnlyList<Transform> GetCustomPoints();

    void SetCustomPoints(IReadOnlyList<Transform> points);
}
