/*
 * Stores a movable object's pick-up permission as one JSON flag, which the data components of
 * single and composite objects read on restore and update on saving.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Movable;

/// <summary>Whether the object may be picked up; holding it is not saved.</summary>
public sealed class MovableObjectSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "MovableObjectSaveModel";

    public bool Activated { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A body without the key reads as false, so pick-up is then not allowed.
    /// </summary>
    protected override void ReadBody(JsonNode body) => Activated = body.GetBool("activated", false);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("activated", Activated);
        return body;
    }
}
