namespace Coastborne.Engine.Templates;

/// <summary>A template or scene file that cannot be built; the message names the file and the path inside it.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string message) : base(message)
    {
    }

    public TemplateException(string message, Exception inner) : base(message, inner)
    {
    }

    public static TemplateException At(string source, string path, string problem) => new($"{source}: {path}: {problem}");
}
