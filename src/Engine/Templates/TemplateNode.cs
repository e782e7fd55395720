using System.Numerics;

namespace Coastborne.Engine.Templates;

/// <summary>One object of a template or scene file, checked and ready to be built any number of times.</summary>
internal sealed class TemplateNode
{
    public required string JsonPath { get; init; }

    public string? Name { get; init; }

    /// <summary>When set, the node is an instance of this template with the node's overrides on top.</summary>
    public string? TemplatePath { get; init; }

    /// <summary>Null keeps what the referenced template says (or active for a plain node).</summary>
    public bool? Active { get; init; }

    public int? Layer { get; init; }

    public Vector3? Position { get; init; }

    public Vector3? EulerRotation { get; init; }

    public Vector3? Scale { get; init; }

    public bool? SurvivesSceneLoad { get; init; }

    public IReadOnlyList<ComponentEntry> Components { get; init; } = Array.Empty<ComponentEntry>();

    public IReadOnlyList<TemplateNode> Children { get; init; } = Array.Empty<TemplateNode>();
}
