/*
 * Turns a click on the root object into a call on the parent view. OnInit subscribes and looks the
 * owner up once, and OnRelease takes the same handler off again.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>A button that tells the view containing it that it was clicked.</summary>
public class UiMenuButton : UiBaseWidgetView
{
    public const string NoOwnerMessage = "MenuButtonOwner is null";

    private IUiMenuButtonOwner? owner;

    public UiSprite? Background { get; set; }

    public UiSprite? Icon { get; set; }

    public UiLabel? Label { get; set; }

    public UiSprite? GetBackground() => Background;

    public UiLabel? GetLabel() => Label;

    protected override void OnInit(UiParams? parameters)
    {
        UiEventListener.Get(Root).Click += OnClick;
        owner = MenuControlOwner.Find<IUiMenuButtonOwner>(this);
    }

    protected override void OnRelease() => UiEventListener.Get(Root).Click -= OnClick;

    private void OnClick(Engine.Scene.SceneObject _)
    {
        // Without an owner a click only logs; the failed lookup in OnInit has logged its own, more
        // detailed message before.
        if (owner is null) Log.Error(NoOwnerMessage);
        else owner.OnMenuButtonClicked(this);
    }
}
