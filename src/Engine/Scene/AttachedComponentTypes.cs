namespace Coastborne.Engine.Scene;

/// <summary>
/// Records the types of the components attached while it runs, so a caller can learn what a stretch of work brought
/// into the scene without walking every object afterwards. One recording runs at a time; a new one ends the last.
/// </summary>
public sealed class AttachedComponentTypes
{
    private static AttachedComponentTypes? recording;

    private readonly HashSet<Type> types = new();
    private readonly List<Type> ordered = new();

    private AttachedComponentTypes()
    {
    }

    public static AttachedComponentTypes Start()
    {
        var started = new AttachedComponentTypes();
        recording = started;
        return started;
    }

    /// <summary>Ends the recording; the types seen, each once, in the order first attached.</summary>
    public List<Type> Stop()
    {
        if (ReferenceEquals(recording, this)) recording = null;
        lock (types) return [.. ordered];
    }

    internal static void Note(Type type)
    {
        var current = recording;
        if (current is null) return;
        // Scene objects are the main thread's, but tests build theirs side by side.
        lock (current.types)
        {
            if (current.types.Add(type)) current.ordered.Add(type);
        }
    }
}
