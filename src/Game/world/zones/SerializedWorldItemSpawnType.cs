namespace Coastborne.Game.World.Zones;

/// <summary>One kind of object a world-items zone scatters: its name, how many tries a roll makes and the chance of each, percent.</summary>
public sealed record SerializedWorldItemSpawnType(string ObjectName, int Attempts, float Chance);
