/*
 * A named set of colours looked up by key, with a separate name for display.
 */
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Ui;

/// <summary>One interface colour scheme: a colour for every widget-type key.</summary>
public sealed class ColorScheme
{
    /// <summary>
    /// ColorSchemeManager falls back to this name for unknown schemes and for items lacking a
    /// scheme's own colour.
    /// </summary>
    public const string DefaultName = "default";

    private readonly Dictionary<string, Color> colors;

    public ColorScheme(string name, string localizedName, Dictionary<string, Color> colors)
    {
        Name = name;
        LocalizedName = localizedName;
        // Kept by reference, so later changes to the caller's dictionary show through GetColors.
        this.colors = colors;
    }

    public string Name { get; }

    public string LocalizedName { get; }

    public string GetName() => Name;

    public string GetLocalizedName() => LocalizedName;

    public IReadOnlyDictionary<string, Color> GetColors() => colors;
}
