namespace Coastborne.Engine.Input;

/// <summary>The touches of this frame, as a touch-screen backend wrote them. The desktop has none.</summary>
public sealed class TouchState : ITouchScreen
{
    public const int MaxTouches = 10;

    private readonly Touch[] touches = new Touch[MaxTouches];

    public bool IsSupported { get; set; }

    public int TouchCount { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches");
        return touches[index];
    }

    public void BeginFrame() => TouchCount = 0;

    /// <summary>Adds a touch of this frame; touches beyond <see cref="MaxTouches"/> are dropped.</summary>
    public void AddTouch(Touch touch)
    {
        if (TouchCount < touches.Length) touches[TouchCount++] = touch;
    }
}
