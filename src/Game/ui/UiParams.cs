namespace Coastborne.Game.Ui;

/// <summary>The parameter map handed to views when they are opened and shown: text keys to any value.</summary>
public sealed class UiParams : Dictionary<string, object>
{
    public UiParams() : base(StringComparer.Ordinal)
    {
    }

    public static UiParams With(string key, object value) => new() { [key] = value };
}
