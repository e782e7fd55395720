namespace Coastborne.Engine.Templates;

/// <summary>A component of a template node: its type and the member values to set on it.</summary>
internal sealed class ComponentEntry
{
    public ComponentEntry(Type type, IReadOnlyList<MemberValue> members, string jsonPath)
    {
        Type = type;
        Members = members;
        JsonPath = jsonPath;
    }

    public Type Type { get; }

    public IReadOnlyList<MemberValue> Members { get; }

    public string JsonPath { get; }
}
