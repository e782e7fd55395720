/*
 * Adapts the live player character to what the encounter rolls read, asking it afresh on each
 * access and storing no values.
 */
using System.Numerics;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Environment;

/// <summary>The player character as the encounter rolls see it.</summary>
public sealed class PlayerEncounterView(PlayerViewController player) : IEncounterPlayer
{
    public bool Exists => player.Exists;

    /// <summary>
    /// Without a global entity the level is 0, below the director's minimum, so the chance is 0.
    /// </summary>
    public int Level => player.GlobalEntity?.Model.LevelProgress.Level ?? 0;

    public bool IsNoHostileNearby => player.IsNoHostileNearby();

    /// <summary>
    /// Missing vitals compare as not low.
    /// </summary>
    public bool IsHealthLow => player.Vitals?.Health.State == PlayerStatState.Low;

    public Vector3 Position => player.Transform.Position;

    public Vector3 ViewForward
    {
        get
        {
            var forward = player.Transform.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            // Looking almost straight up or down leaves nearly no horizontal part to normalise, so
            // +Z stands in and the result keeps unit length.
            return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        }
    }
}
