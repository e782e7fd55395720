namespace Coastborne.Game.Player.Saves;

/// <summary>Instants in saves: 100-ns ticks in bits 0–61 and the kind in bits 62–63 (bit 62 for UTC), as DateTime's binary form.</summary>
public static class SaveDateValue
{
    public static long ToBinary(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToBinary();

    /// <summary>A value that does not decode (a damaged save) gives the fallback.</summary>
    public static DateTime FromBinary(long value, DateTime fallback)
    {
        try
        {
            return DateTime.FromBinary(value).ToUniversalTime();
        }
        catch (ArgumentException)
        {
            return fallback;
        }
    }
}
