/*
 * Pairs a paint's name, which the caller passes in, with the colour read from "paint_color" in its
 * entry.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>One member of "paint" in "PaintsAndSkins.json".</summary>
public sealed class PaintTemplate
{
    public PaintTemplate(string name, JsonNode entry)
    {
        Name = name;
        PaintColor = entry.GetColor("paint_color");
    }

    public string Name { get; set; }

    public Vector4 PaintColor { get; set; }
}
