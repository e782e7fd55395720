using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>
/// A component save model whose type this build cannot make (a subsystem not built yet, or a save of a newer
/// build): its type name and body are kept as read and written back unchanged, so such a save loses nothing.
/// </summary>
public sealed class UnknownComponentSaveModel : EntityComponentSaveModel
{
    private readonly string typeName;
    private JsonNode body = JsonNode.NewObject();

    public UnknownComponentSaveModel(string typeName) => this.typeName = typeName;

    public override void Read(JsonNode body) => this.body = JsonNodeCopy.Of(body);

    // The body is only ever replaced, never changed in place, so the member-wise copy of a save may share
    // it; every written tree still gets its own copy.
    public override JsonNode Write() => JsonNodeCopy.Of(body);

    public override string GetTypeName() => typeName;
}
