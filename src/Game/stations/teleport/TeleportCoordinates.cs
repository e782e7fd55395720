namespace Coastborne.Game.Stations.Teleport;

/// <summary>The terminal's row of on/off buttons read as a binary number, the first button the highest bit.</summary>
public static class TeleportCoordinates
{
    public static int ToId(IReadOnlyList<bool> bits)
    {
        int id = 0;
        for (int i = 0; i < bits.Count; i++) id = (id << 1) | (bits[i] ? 1 : 0);
        return id;
    }
}
