namespace Coastborne.Engine.Ui.Tweens;

/// <summary>The easing curves tweens can follow. <see cref="Default"/> is what a tween uses unless told otherwise.</summary>
public enum UiEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,
    InOutBack,
    OutSine,
    InOutSine,
    Default = OutQuad,
}
