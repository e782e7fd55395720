using Coastborne.Engine.Templates;

namespace Coastborne.Engine.Scene;

/// <summary>What a scene is built from: a builder registered in code, or the objects read from its file.</summary>
internal sealed class SceneDefinition
{
    public SceneDefinition(Action build) => Build = build;

    public SceneDefinition(IReadOnlyList<TemplateNode> objects, string source)
    {
        Build = () => TemplateInstantiator.InstantiateRoots(objects, source);
    }

    public Action Build { get; }
}
