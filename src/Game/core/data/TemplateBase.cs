namespace Coastborne.Game.Core.Data;

/// <summary>Base of the named templates read from the tables.</summary>
public abstract class TemplateBase
{
    public string Name { get; set; } = string.Empty;
}
