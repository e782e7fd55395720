namespace Coastborne.Game.Core.Json;

/// <summary>A document whose structure cannot be read (an unclosed object, a missing colon, text after the end).</summary>
public sealed class JsonFormatException(string message, int position) : JsonTextException($"{message} at position {position}")
{
    public int Position { get; } = position;
}
