using Coastborne.Engine.Rendering;
namespace Coastborne.Engine.Ui.Text;

/// <summary>A piece of one laid-out line drawn in one colour: characters [Start, Start + Length) of the plain text.</summary>
public readonly record struct UiTextRun(int Start, int Length, float X, Color Color, bool UsesBaseColor);

/// <summary>One laid-out line: its runs, its width and its baseline offset from the top of the text block.</summary>
public readonly record struct UiTextLine(int FirstRun, int RunCount, float Width, float Top);
