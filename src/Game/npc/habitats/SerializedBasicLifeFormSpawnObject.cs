using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>One line of a habitat's spawn list: which kind, how many attempts, and the chance of each in percent.</summary>
public sealed record SerializedBasicLifeFormSpawnObject(NpcType NpcType, int Count, float Chance);
