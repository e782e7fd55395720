using Coastborne.Engine.Services;

namespace Coastborne.Game.Ui;

/// <summary>A view inside another view: attached to its parent once, shown and hidden by its owner.</summary>
public abstract class UiBaseWidgetView : UiBaseView
{
    public const string AlreadyInitializedMessage = "BaseWidgetView already initialized ";

    public UiBaseView? ParentView { get; private set; }

    public void Init(UiBaseView parent, UiParams? parameters = null)
    {
        if (ParentView is not null)
        {
            Log.Error(AlreadyInitializedMessage);
            return;
        }
        ParentView = parent;
        parent.AddChild(this);
        Setup(parameters);
    }

    public void Release()
    {
        ParentView?.RemoveChild(this);
        TearDown();
    }
}
