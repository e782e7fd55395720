namespace Coastborne.Game.Core.Json;

/// <summary>A document nests deeper than the printer or parser accepts.</summary>
public sealed class JsonDepthException(string message) : JsonTextException(message);
