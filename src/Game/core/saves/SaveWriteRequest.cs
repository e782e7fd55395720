namespace Coastborne.Game.Core.Saves;

/// <summary>One asynchronous write: the text is made by <see cref="PrintText"/> on the module's worker.</summary>
public sealed class SaveWriteRequest
{
    public SaveWriteRequest(string module, Func<string> printText, string passPhrase)
    {
        Module = module;
        PrintText = printText;
        PassPhrase = passPhrase;
    }

    public string Module { get; }

    /// <summary>Gives the text to save; runs off the main thread, so it must only touch what was made for this request.</summary>
    public Func<string> PrintText { get; }

    public string PassPhrase { get; }
}
