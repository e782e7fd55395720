using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Ui;

/// <summary>
/// The interface colour schemes of "GameColorSchemes.json". A scheme lists only what differs from each key's
/// "default"; one scheme is current, and changing it recolours every open view.
/// </summary>
public static class ColorSchemeManager
{
    public const string FileName = "GameColorSchemes.json";

    private static readonly Dictionary<string, ColorScheme> Schemes = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();
    private static ColorScheme? current;

    public static IReadOnlyList<string> SchemeNames => Names;

    /// <summary>Reads the schemes from the table's root. A bad colour text or a missing shown name is logged and replaced.</summary>
    public static void Load(JsonNode root)
    {
        Schemes.Clear();
        Names.Clear();
        current = null;
        var node = root.GetNode("color_schemes");
        var names = node.GetStringList("names_list");
        var localized = node.GetStringList("localized_names_list");
        var items = node.GetNode("items");
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            string localizedName = name;
            if (i < localized.Count) localizedName = localized[i];
            else Log.Error($"Table {FileName}: \"localized_names_list\" has no entry for scheme \"{name}\"");
            Names.Add(name);
            Schemes[name] = new ColorScheme(name, localizedName, BuildColors(name, items));
        }
    }

    /// <summary>Makes a scheme current ("default" for an unknown name) and tells every view, even when nothing changed.</summary>
    public static void SetScheme(string name)
    {
        current = Schemes.GetValueOrDefault(name) ?? Schemes.GetValueOrDefault(ColorScheme.DefaultName);
        UiEventBus.Instance.Publish(UiEventType.ColorSchemeChanged,
            new UiEvent(UiEventType.ColorSchemeChanged, UiEventNames.ColorSchemeChanged.ColorSchemeChangedName));
    }

    public static ColorScheme? GetCurrentScheme() => current;

    /// <summary>The current scheme's colour for a key; white and an error when the key is missing.</summary>
    public static Color GetColor(string key)
    {
        // Before the settings pick a scheme, colours come from "default" rather than failing.
        var scheme = current ?? Schemes.GetValueOrDefault(ColorScheme.DefaultName);
        if (scheme is not null && scheme.GetColors().TryGetValue(key, out var color)) return color;
        Log.Error(string.Format("Color {0} not found in {1} scheme", key, scheme?.Name ?? ColorScheme.DefaultName));
        return Color.White;
    }

    public static void SelectPrevious() => Step(-1);

    public static void SelectNext() => Step(+1);

    internal static void ResetForTests()
    {
        Schemes.Clear();
        Names.Clear();
        current = null;
    }

    private static void Step(int direction)
    {
        if (current is null) return;
        int index = Names.IndexOf(current.Name);
        if (index < 0) return;
        int next = (index + direction + Names.Count) % Names.Count;
        SetScheme(Names[next]);
    }

    private static Dictionary<string, Color> BuildColors(string scheme, JsonNode items)
    {
        var colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        var keys = items.Keys;
        for (int k = 0; k < keys.Count; k++)
        {
            var member = items.Children[k];
            string field = member.HasField(scheme) ? scheme : ColorScheme.DefaultName;
            string text = member.GetString(field, string.Empty);
            if (!HtmlColor.TryParse(text, out Vector4 value))
            {
                Log.Error($"Table {FileName}: items.{keys[k]}.{field}: \"{text}\" is not a colour");
                value = Vector4.One;
            }
            colors[keys[k]] = Color.FromVector4(value);
        }
        return colors;
    }
}
