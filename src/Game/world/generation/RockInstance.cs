/*
 * Describes one placed rock; RebelBasePlanner removes those standing within its cleared area.
 */
using System.Numerics;

namespace Coastborne.Game.World.Generation;

public readonly record struct RockInstance(string Id, Vector3 Position, float Scale, float Yaw);
