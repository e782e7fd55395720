using Coastborne.Engine.Services;

namespace Coastborne.Game.Combat.Commands;

/// <summary>
/// The process-wide registry of button commands: one shared object per command type and the catchers of each, in
/// the order they were added. Equipping another item re-routes the buttons: the old controller removes its
/// catchers, the new one adds its own.
/// </summary>
public static class ActionCommandDispatcher
{
    public const string NotDefinedMessage = "ActionCommandType is not defined: ";
    public const string AlreadyInListMessage = "ActionCommandCatcher already in list of ";
    public const string NotInListMessage = "ActionCommandCatcher is not in list of ";

    private static readonly Dictionary<Type, IActionCommand> Commands = new();
    private static readonly Dictionary<Type, List<IActionCommandCatcher>> Catchers = new();
    private static readonly List<IActionCommandCatcher> Delivery = new();

    static ActionCommandDispatcher()
    {
        Register(new ActionPressedCommand());
        Register(new ActionReleasedCommand());
        Register(new UsePressedCommand());
        Register(new UseReleasedCommand());
        Register(new ThrowPressedCommand());
        Register(new ThrowReleasedCommand());
        Register(new ReloadCommand());
        Register(new AimToggleCommand());
        Register(new SwitchFireTypeCommand());
        Register(new LeavePlacementCommand());
        Register(new ConfirmPlacementCommand());
        Register(new UndoPlacementCommand());
        Register(new RedoPlacementCommand());
        Register(new RotateByAmountCommand());
        Register(new RotateStepCommand());
        Register(new ToggleSnapCommand());
    }

    public static IReadOnlyCollection<Type> CommandTypes => Commands.Keys;

    public static void Execute<T>(object? payload = null) where T : IActionCommand => Execute(typeof(T), payload);

    /// <summary>Delivers to a copy of the list: catchers added or removed meanwhile count from the next execution.</summary>
    public static void Execute(Type type, object? payload = null)
    {
        if (!Commands.TryGetValue(type, out var command))
        {
            Log.Error(NotDefinedMessage + type.Name);
            return;
        }
        if (payload is not null) command.Receive(payload);
        var catchers = Catchers[type];
        if (catchers.Count == 0) return;
        // Deliveries nest when a catcher executes a command itself, so each takes its own copy past the shared buffer.
        var copy = Delivery.Count == 0 ? Delivery : new List<IActionCommandCatcher>(catchers.Count);
        copy.AddRange(catchers);
        try
        {
            for (int i = 0; i < copy.Count; i++) copy[i].OnActionCommand(command);
        }
        finally
        {
            copy.Clear();
        }
    }

    public static bool HasCatcher<T>() where T : IActionCommand => Catchers.TryGetValue(typeof(T), out var list) && list.Count > 0;

    public static void AddCatcher<T>(IActionCommandCatcher catcher) where T : IActionCommand => AddCatcher(typeof(T), catcher);

    public static void AddCatcher(Type type, IActionCommandCatcher catcher)
    {
        if (!Catchers.TryGetValue(type, out var list))
        {
            Log.Error(NotDefinedMessage + type.Name);
            return;
        }
        if (list.Contains(catcher))
        {
            Log.Error(AlreadyInListMessage + type.Name);
            return;
        }
        list.Add(catcher);
    }

    public static void RemoveCatcher<T>(IActionCommandCatcher catcher) where T : IActionCommand => RemoveCatcher(typeof(T), catcher);

    /// <summary>Catches both the action button's press and its release, as every held tool that is used does.</summary>
    public static void AddActionCatcher(IActionCommandCatcher catcher)
    {
        AddCatcher<ActionPressedCommand>(catcher);
        AddCatcher<ActionReleasedCommand>(catcher);
    }

    public static void RemoveActionCatcher(IActionCommandCatcher catcher)
    {
        RemoveCatcher<ActionPressedCommand>(catcher);
        RemoveCatcher<ActionReleasedCommand>(catcher);
    }

    public static void RemoveCatcher(Type type, IActionCommandCatcher catcher)
    {
        if (!Catchers.TryGetValue(type, out var list))
        {
            Log.Error(NotDefinedMessage + type.Name);
            return;
        }
        if (!list.Remove(catcher)) Log.Error(NotInListMessage + type.Name);
    }

    public static bool HasCatcher<T>(IActionCommandCatcher catcher) where T : IActionCommand =>
        Catchers.TryGetValue(typeof(T), out var list) && list.Contains(catcher);

    /// <summary>Empties every catcher list; the commands stay registered.</summary>
    internal static void ResetForTests()
    {
        foreach (var list in Catchers.Values) list.Clear();
    }

    private static void Register(IActionCommand command)
    {
        var type = command.GetType();
        if (Commands.ContainsKey(type)) return;
        Commands[type] = command;
        Catchers[type] = new List<IActionCommandCatcher>();
    }
}
