namespace Coastborne.Game.Core.Json;

/// <summary>The JSON text was bad: broken structure or too deep. One catch covers every way a document fails to read.</summary>
public abstract class JsonTextException(string message) : Exception(message);
