namespace Coastborne.Engine.Input;

public interface IKeyboard
{
    bool IsDown(Key key);

    /// <summary>The key went down this frame.</summary>
    bool WentDown(Key key);

    /// <summary>The key went up this frame.</summary>
    bool WentUp(Key key);

    /// <summary>The characters typed this frame, in order.</summary>
    ReadOnlySpan<char> TypedText { get; }
}
