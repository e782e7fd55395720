using System.Text.Json;

namespace Coastborne.Engine.Content;

/// <summary>
/// Settings shipped with the game in "config.json" beside the content, each overridable by an
/// environment variable "COASTBORNE_{key}". Keys (archive password, save salts) live here, never in code.
/// </summary>
public sealed class GameConfiguration
{
    public const string FileName = "config.json";
    public const string EnvironmentPrefix = "COASTBORNE_";

    private readonly Dictionary<string, string> values;

    private GameConfiguration(Dictionary<string, string> values) => this.values = values;

    public static GameConfiguration Load(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
        }
        return new GameConfiguration(values);
    }

    public static GameConfiguration FromValues(IReadOnlyDictionary<string, string> values) => new(new Dictionary<string, string>(values, StringComparer.Ordinal));

    /// <summary>The value of a key: the environment first, then the file, then the given default.</summary>
    public string Get(string key, string defaultValue)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentPrefix + key);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        return values.TryGetValue(key, out var value) ? value : defaultValue;
    }
}
