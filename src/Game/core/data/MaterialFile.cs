using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Core.Data;

/// <summary>A material resource: its main colour as an HTML colour; a file that cannot be read gives plain white.</summary>
public static class MaterialFile
{
    public const string BadColorMessage = "Material \"{0}\" has no readable \"color\"; it is drawn white";

    public static Material Read(string name, string text)
    {
        var material = new Material(name);
        string color = string.Empty;
        try
        {
            color = JsonNode.Parse(text).GetString("color", string.Empty);
        }
        catch (JsonFormatException)
        {
            // Logged below like any other unreadable colour.
        }
        if (HtmlColor.TryParse(color, out var rgba)) material.Color = new Color(rgba.X, rgba.Y, rgba.Z, rgba.W);
        else Log.Warning(string.Format(BadColorMessage, name));
        return material;
    }
}
