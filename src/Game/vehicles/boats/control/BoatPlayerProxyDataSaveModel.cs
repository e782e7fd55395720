/*
 * Stores the at-the-helm flag as JSON under one key, which the reading and writing methods must
 * spell alike.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>Whether the player was at the helm when the game was saved.</summary>
public sealed class BoatPlayerProxyDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "BoatPlayerProxyDataSaveModel";

    public bool InControlByPlayer { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A body without the key reads as false, so the player is not put at the helm.
    /// </summary>
    protected override void ReadBody(JsonNode body) => InControlByPlayer = body.GetBool("in_control_by_player", false);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("in_control_by_player", InControlByPlayer);
        return body;
    }
}
