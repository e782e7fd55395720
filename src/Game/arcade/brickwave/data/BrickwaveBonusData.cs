/*
 * Reads the capsules' settings once, in the constructor. BrickwaveGameDataCheck later refuses data
 * in which a kind from Expand to Laser has no colour here.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>"bonus": the falling capsules' speed and box, and each kind's colour.</summary>
public sealed class BrickwaveBonusData
{
    public BrickwaveBonusData(JsonNode node)
    {
        BonusSpeed = node.GetFloat("bonus_speed", 1f);
        BonusBounds = BrickwaveBounds.Read(node, "bonus_bounds");
        foreach (var (name, value) in node.GetStringMap("bonuses_colors"))
        {
            Color.TryParseHtml(value, out var color);
            // An unknown name parses to None and lands under that key; the indexer lets a later
            // entry replace an earlier one instead of throwing.
            BonusesColors[BrickwaveNames.ParseBonus(name)] = color;
        }
    }

    public float BonusSpeed { get; }

    public BrickwaveBounds BonusBounds { get; }

    public Dictionary<BrickwaveBonusType, Color> BonusesColors { get; } = new();
}
