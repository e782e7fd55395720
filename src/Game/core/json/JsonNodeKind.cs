namespace Coastborne.Game.Core.Json;

public enum JsonNodeKind : byte
{
    Null,
    String,
    Number,
    Object,
    Array,
    Bool,
    /// <summary>Pre-printed text, written out unchanged.</summary>
    Raw,
}
