namespace Coastborne.Engine.Input.Scripts;

/// <summary>An input script line that cannot be read; the message names the script and the line.</summary>
public sealed class InputScriptException : FormatException
{
    public InputScriptException(string source, int lineNumber, string problem)
        : base($"Input script \"{source}\" line {lineNumber}: {problem}")
    {
        LineNumber = lineNumber;
    }

    public int LineNumber { get; }
}
