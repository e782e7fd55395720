namespace Coastborne.Engine.Input;

/// <summary>The keyboard as the backend or an input script wrote it for this frame.</summary>
public sealed class KeyboardState : IKeyboard
{
    private const int TypedTextCapacity = 256;

    private readonly ButtonEdges keys = new(KeyNames.Count);
    private readonly char[] typed = new char[TypedTextCapacity];
    private int typedLength;

    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedLength);

    public bool IsDown(Key key) => keys.IsDown((int)key);

    public bool WentDown(Key key) => keys.WentDown((int)key);

    public bool WentUp(Key key) => keys.WentUp((int)key);

    /// <summary>Starts a frame: the keys keep their state, this frame's edges and typed text start empty.</summary>
    public void BeginFrame()
    {
        keys.BeginFrame();
        typedLength = 0;
    }

    public void SetKey(Key key, bool down) => keys.Set((int)key, down);

    /// <summary>Adds typed characters; beyond the frame's capacity the rest is dropped (no one types that fast).</summary>
    public void AddTypedText(ReadOnlySpan<char> text)
    {
        int count = Math.Min(text.Length, typed.Length - typedLength);
        // Never half of a surrogate pair: the dropped rest takes the whole character.
        if (count < text.Length && count > 0 && char.IsHighSurrogate(text[count - 1])) count--;
        text[..count].CopyTo(typed.AsSpan(typedLength));
        typedLength += count;
    }

    public void AddTypedChar(char character) => AddTypedText(new ReadOnlySpan<char>(in character));

    public void ReleaseAll() => keys.ReleaseAll();
}
