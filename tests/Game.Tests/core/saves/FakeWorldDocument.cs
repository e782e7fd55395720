/*
 * Plays the world document in save tests: it keeps the text it was built from, notes calls in a
 * list that several documents can share, and saves a single player string.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

/// <summary>A world document that records how it is filled and prints what the contributors put in.</summary>
internal sealed class FakeWorldDocument : IWorldSaveDocument
{
    public FakeWorldDocument(string text, List<string> calls)
    {
        Text = text;
        Calls = calls;
        // Empty text means there was no save, so the document starts as a new game.
        IsNewGame = text.Length == 0;
    }

    public string Text { get; }

    public List<string> Calls { get; }

    public bool IsNewGame { get; private set; }

    public string PlayerState { get; set; } = "";

    public void EnsureScenesSaveModel() => Calls.Add("scenes model");

    public void ClearNewGameFlag()
    {
        Calls.Add("new game cleared");
        IsNewGame = false;
    }

    public Func<JsonNode> Snapshot()
    {
        // The node is built now and the delegate just hands it over, so later changes of
        // PlayerState don't reach this save.
        var node = JsonNode.NewObject();
        node.Add("player", PlayerState);
        return () => node;
    }
}
