using System.Numerics;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.World.Generation;

/// <summary>A location placed by the generator: its scene id, what it changes in the world, where, and how far out it is active.</summary>
public sealed record LocationSite(string Id, LocationModifierType Type, Vector3 Position, float ActiveRadius);
