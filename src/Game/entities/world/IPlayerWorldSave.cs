using Coastborne.Game.World.Time;

namespace Coastborne.Game.Entities.World;

/// <summary>What the world start reads of the player save model.</summary>
public interface IPlayerWorldSave : IClockSaveData
{
    /// <summary>"LogoutTsBinary": the UTC time of the last save as a 64-bit date-time value.</summary>
    long LogoutTsBinary { get; }
}
