using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>On very wide screens (aspect above 2.1) pulls its widget's side and bottom anchors in, clear of rounded corners and notches.</summary>
public sealed class WidgetSizeToSafeArea : Component
{
    public const float WideAspect = 2.1f;
    public const float SideInset = 130f;
    public const float BottomInset = 22f;

    protected override void Awake() => Apply(Screen.Width, Screen.Height);

    public void Apply(int screenWidth, int screenHeight)
    {
        if (GetComponent<UiWidget>() is not { } widget) return;
        if ((float)screenWidth / screenHeight <= WideAspect) return;
        widget.LeftAnchor.Absolute = SideInset;
        widget.RightAnchor.Absolute = -SideInset;
        widget.BottomAnchor.Absolute = BottomInset;
    }
}
