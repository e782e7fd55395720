using System.Numerics;

namespace Coastborne.Game.Entities.World;

/// <summary>The world-state part of the world save ("PlayerScene", "PlayerPosition", "PlayerRotation", "PlayerBags").</summary>
public interface IGameWorldSaveModel
{
    string? PlayerScene { get; set; }

    Vector3 PlayerPosition { get; set; }

    Vector3 PlayerRotation { get; set; }

    /// <summary>None when there are no bags, so the key is left out.</summary>
    List<PlayerBagSaveModel>? PlayerBags { get; set; }
}
