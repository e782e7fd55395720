using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Coastborne.Engine.Storage;

namespace Coastborne.Engine.Services;

/// <summary>
/// Stored preferences: string keys to a string, int or float value, kept in "prefs.json" in the save folder.
/// Changes stay in memory until <see cref="Save"/>, which replaces the file atomically. Main thread only; only the
/// file write of <see cref="SaveInBackground"/> runs on a worker.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private const string StringTag = "string";
    private const string IntTag = "int";
    private const string FloatTag = "float";

    private static Preferences? instance;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    private bool keepFileUntouched;

    // A durable write waits for the disk (tens of ms on a busy one): writes are ordered by when they were asked for,
    // and one that finds a later one already written leaves the file alone.
    private readonly object writeLock = new();
    private long lastRequestedWrite;
    private long lastFinishedWrite;
    private Task pendingWrite = Task.CompletedTask;

    private Preferences(string path) => FilePath = path;

    /// <summary>The preferences of the save folder; opened from <see cref="AppDataFolder"/> on first use.</summary>
    public static Preferences Instance => instance ??= Open(AppDataFolder.Path);

    public string FilePath { get; }

    /// <summary>
    /// Reads "prefs.json" from the folder. A file that does not read as a whole is logged and moved aside, and the store
    /// starts empty; a damaged value drops only its key.
    /// </summary>
    public static Preferences Open(string folder)
    {
        var preferences = new Preferences(Path.Combine(folder, FileName));
        preferences.Load();
        return preferences;
    }

    /// <summary>Makes the store of <paramref name="folder"/> the shared instance.</summary>
    public static Preferences Initialize(string folder) => instance = Open(folder);

    internal static void ResetForTests() => instance = null;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>The stored text, or the default when the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public void SetString(string key, string value) => values[key] = PreferenceValue.OfString(value);

    public void SetInt(string key, int value) => values[key] = PreferenceValue.OfInt(value);

    public void SetFloat(string key, float value) => values[key] = PreferenceValue.OfFloat(value);

    /// <summary>Writes every key to the file. Returns false, with the reason in the log, when the write failed.</summary>
    public bool Save()
    {
        if (keepFileUntouched)
        {
            Log.Error($"Preferences: not saved, \"{FilePath}\" could not be read or moved aside and is kept as it is");
            return false;
        }
        return Write(Serialize(), ++lastRequestedWrite);
    }

    /// <summary>
    /// <see cref="Save"/> for the periodic saves of play: the keys are taken now, the file is written on a worker, so
    /// the frame does not wait for the disk. A later <see cref="Save"/> waits for it; a failure is logged.
    /// </summary>
    public void SaveInBackground()
    {
        if (keepFileUntouched)
        {
            Log.Error($"Preferences: not saved, \"{FilePath}\" could not be read or moved aside and is kept as it is");
            return;
        }
        byte[] bytes = Serialize();
        long order = ++lastRequestedWrite;
        pendingWrite = Task.Run(() => Write(bytes, order));
    }

    /// <summary>The last background write; complete when there is none.</summary>
    public Task PendingWrite => pendingWrite;

    private bool Write(byte[] bytes, long order)
    {
        lock (writeLock)
        {
            if (order < lastFinishedWrite) return true;
            try
            {
                DurableFile.WriteAllBytes(FilePath, bytes);
                lastFinishedWrite = order;
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Exception(exception, $"Preferences: can't write \"{FilePath}\"");
                return false;
            }
        }
    }

    private void Load()
    {
        byte[]? bytes;
        try
        {
            bytes = DurableFile.TryReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: keep the file as it is, and this run's changes in memory only.
            keepFileUntouched = true;
            Log.Exception(exception, $"Preferences: can't read \"{FilePath}\"; changes will not be saved this run");
            return;
        }
        if (bytes is null) return;
        try
        {
            Parse(bytes);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidDataException or InvalidOperationException)
        {
            // InvalidOperationException: a key that is not valid UTF-8 cannot even be named.
            values.Clear();
            MoveDamagedFileAside(exception.Message);
        }
    }

    private void MoveDamagedFileAside(string reason)
    {
        try
        {
            string? movedTo = DurableFile.MoveAside(FilePath);
            Log.Error($"Preferences: \"{FilePath}\" is damaged ({reason}); moved aside to \"{movedTo}\", starting with empty preferences");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Saving would overwrite the only copy of the damaged file, so this run keeps its changes in memory.
            keepFileUntouched = true;
            Log.Exception(exception, $"Preferences: \"{FilePath}\" is damaged ({reason}) and can't be moved aside");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the root is not an object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            string key = entry.Name;
            try
            {
                if (entry.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"key \"{key}\" is not a typed value");
                values[key] = ParseValue(key, entry.Value);
            }
            catch (Exception exception) when (exception is InvalidDataException or InvalidOperationException)
            {
                // One damaged value costs only its own key; every other preference (the privacy consent among them) stays.
                string reason = exception is InvalidDataException ? exception.Message : $"key \"{key}\" holds text that is not valid UTF-8";
                Log.Error($"Preferences: \"{FilePath}\": {reason}; that key starts from its default");
            }
        }
    }

    private static PreferenceValue ParseValue(string key, JsonElement typed)
    {
        JsonProperty? only = null;
        foreach (var property in typed.EnumerateObject())
        {
            if (only is not null) throw new InvalidDataException($"key \"{key}\" has more than one value");
            only = property;
        }
        if (only is not { } value) throw new InvalidDataException($"key \"{key}\" has no value");
        return value.Name switch
        {
            StringTag when value.Value.ValueKind == JsonValueKind.String => PreferenceValue.OfString(value.Value.GetString()!),
            IntTag when value.Value.ValueKind == JsonValueKind.Number => PreferenceValue.OfInt(ReadInt(key, value.Value)),
            FloatTag => PreferenceValue.OfFloat(ReadFloat(key, value.Value)),
            _ => throw new InvalidDataException($"key \"{key}\" has a bad value \"{value.Name}\""),
        };
    }

    private static int ReadInt(string key, JsonElement element) =>
        element.TryGetInt32(out int value) ? value
        : element.TryGetDouble(out double number) && Math.Floor(number) == number ? throw new InvalidDataException($"key \"{key}\": {element.GetRawText()} is too large for an int")
        : throw new InvalidDataException($"key \"{key}\": {element.GetRawText()} is not a whole number");

    private static float ReadFloat(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out float value) && float.IsFinite(value) ? value : throw new InvalidDataException($"key \"{key}\": {element.GetRawText()} is too large for a float");
        // Non-finite floats are not JSON numbers, so they are stored by name.
        if (element.ValueKind == JsonValueKind.String && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float named) && !float.IsFinite(named))
            return named;
        throw new InvalidDataException($"key \"{key}\" has a bad float");
    }

    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.String:
                        writer.WriteString(StringTag, value.Text);
                        break;
                    case PreferenceKind.Int:
                        writer.WriteNumber(IntTag, value.Int);
                        break;
                    case PreferenceKind.Float when float.IsFinite(value.Float):
                        writer.WriteNumber(FloatTag, value.Float);
                        break;
                    default:
                        writer.WriteString(FloatTag, value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private enum PreferenceKind
    {
        String,
        Int,
        Float,
    }

    private readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Int, float Float)
    {
        public static PreferenceValue OfString(string text) => new(PreferenceKind.String, text, 0, 0f);

        public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, null, value, 0f);

        public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, null, 0, value);
    }
}
