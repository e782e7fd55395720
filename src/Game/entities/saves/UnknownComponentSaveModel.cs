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

    // A copy each time: the printed tree goes to a worker thread and must share nothing with this model.
    public override JsonNode Write() => JsonNodeCopy.Of(body);

    public override string GetTypeName() => typeName;
}
