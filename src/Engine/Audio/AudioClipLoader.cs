using Coastborne.Engine.Services;

namespace Coastborne.Engine.Audio;

/// <summary>Loads WAV clips by resource path through the engine's resource reader, once per path.</summary>
public sealed class AudioClipLoader
{
    public const string WavExtension = ".wav";

    private readonly Func<string, byte[]?> readResource;
    private readonly Dictionary<string, AudioClip> loaded = new(StringComparer.Ordinal);

    // A clip that is missing or broken stays so for the run: it is read and reported once, not at every play.
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);

    /// <param name="readResource">The bytes of a resource path, or null when there is none.</param>
    public AudioClipLoader(Func<string, byte[]?> readResource) => this.readResource = readResource;

    /// <summary>The clip at a resource path ("sounds/button_click", ".wav" added when the path has no extension), or null with an error logged the first time.</summary>
    public AudioClip? Load(string path)
    {
        if (loaded.TryGetValue(path, out var cached)) return cached;
        if (failed.Contains(path)) return null;
        string resourcePath = Path.HasExtension(path) ? path : path + WavExtension;
        byte[]? bytes = readResource(resourcePath);
        if (bytes is null)
        {
            Log.Error($"Audio: sound resource \"{resourcePath}\" not found");
            failed.Add(path);
            return null;
        }
        try
        {
            var clip = WavFile.Read(path, bytes);
            loaded[path] = clip;
            return clip;
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"Audio: sound resource \"{resourcePath}\" can't be read: {exception.Message}");
            failed.Add(path);
            return null;
        }
    }
}
