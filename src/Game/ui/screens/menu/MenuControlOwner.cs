using Coastborne.Engine.Services;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>How a menu control finds the view it reports to: its parent view, when that implements the owner interface.</summary>
internal static class MenuControlOwner
{
    public static T? Find<T>(UiBaseWidgetView control) where T : class
    {
        if (control.ParentView is T owner) return owner;
        Log.Error(MissingOwnerMessage<T>(control));
        return null;
    }

    public static string MissingOwnerMessage<T>(UiBaseWidgetView control) =>
        "Parent view on " + control.GetType().Name + " " + control.Name + " did not implement " + typeof(T).Name;
}
