using Coastborne.Engine.Network;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// Reads the radio's stations ("radio_stations" of "InternetRadioStations.json", or a file of the same form) in the
/// table's order. A "link" the radio cannot stream (not an absolute http or https address, or one with a user name
/// or password in it) is left out with a warning.
/// </summary>
public static class RadioStationTable
{
    public const string StationsKey = "radio_stations";
    public const string LinkKey = "link";

    private static readonly HashSet<string> KnownKeys = new(StringComparer.Ordinal) { LinkKey };

    private static (string FileName, string Text)? replacement;

    /// <summary>A file of the table's form whose stations stand in for the table's (for tests and CI; the app reads the file).</summary>
    public static void ReplaceStations(string fileName, string text) => replacement = (fileName, text);

    internal static void ResetForTests() => replacement = null;

    /// <summary>The game table's stations, or the replacement's when one was given.</summary>
    public static List<InternetRadioStation> ReadGameTable(JsonNode root, string fileName)
    {
        if (replacement is not { } file) return Read(root, fileName);
        var stations = Read(GameDataTables.ParseText(file.Text, file.FileName), file.FileName);
        Log.Info($"Radio: {stations.Count} stations from {file.FileName} (in place of the table)");
        return stations;
    }

    public static List<InternetRadioStation> Read(JsonNode root, string fileName)
    {
        var entries = root.Find(StationsKey);
        if (entries is null || !entries.IsObject)
            throw new GameDataLoadException(fileName, StationsKey, root.IsNull ? "the table is missing or empty" : "the table lacks this object");
        var stations = new List<InternetRadioStation>();
        foreach (var (name, node) in entries.ToObjectMap())
        {
            string path = $"{StationsKey}.{name}";
            GameDataTables.WarnUnknownKeys(node, KnownKeys, fileName, path);
            string link = node.GetString(LinkKey, string.Empty).Trim();
            if (!Uri.TryCreate(link, UriKind.Absolute, out var url) || !StreamingHttpRequest.IsStreamableUrl(url))
            {
                // An address with a user name or password is not printed: the log must not carry them.
                string what = url is not null && url.IsAbsoluteUri && url.UserInfo.Length > 0 ? "an address with a user name or password" : $"\"{link}\" is not an http or https address";
                Log.Warning($"Table {fileName}: \"{path}.{LinkKey}\": {what}; the station is left out");
                continue;
            }
            stations.RemoveAll(station => station.Name == name);
            stations.Add(new InternetRadioStation(name, link, RadioAudioFormat.Mp3));
        }
        return stations;
    }
}
