using Coastborne.Game.Ui;

namespace Coastborne.Game.Core.Settings;

/// <summary>The colour-scheme manager as the settings see it.</summary>
public sealed class GameColorSchemes : IColorSchemeTarget
{
    public string CurrentSchemeName => ColorSchemeManager.GetCurrentScheme()?.Name ?? ColorScheme.DefaultName;

    public void SetScheme(string name) => ColorSchemeManager.SetScheme(name);
}
