namespace Coastborne.Engine.Input;

/// <summary>Key names as written in input scripts: the enum names, case-insensitive, and the bare digits "0"–"9".</summary>
public static class KeyNames
{
    public const int Count = (int)Key.LeftAlt + 1;

    private static readonly Dictionary<string, Key> ByName = BuildNames();

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key);

    private static Dictionary<string, Key> BuildNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>()) names[key.ToString()] = key;
        for (int digit = 0; digit <= 9; digit++) names[digit.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + digit;
        return names;
    }
}
