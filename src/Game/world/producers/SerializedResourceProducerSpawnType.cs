using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Producers;

/// <summary>One rule of a producer spawn zone: how many producers of a kind it spawns.</summary>
public sealed record SerializedResourceProducerSpawnType(ResourceProducerType ProducerType, IntRange Amount);
