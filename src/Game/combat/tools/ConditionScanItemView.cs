/*
 * Writes a reading's text and colour to the scanner's world text, and does nothing while no text
 * is assigned.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Tools;

/// <summary>The scanner's screen: the reading it shows.</summary>
public sealed class ConditionScanItemView : Component
{
    public WorldText? _textOutput { get; set; }

    public void ShowReading(string text, Color color)
    {
        if (_textOutput is null) return;
        _textOutput.Text = text;
        _textOutput.Color = color;
    }
}
