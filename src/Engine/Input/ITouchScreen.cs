namespace Coastborne.Engine.Input;

public interface ITouchScreen
{
    /// <summary>False on the desktop: the game then turns the mouse into touches itself.</summary>
    bool IsSupported { get; }

    int TouchCount { get; }

    Touch GetTouch(int index);
}
