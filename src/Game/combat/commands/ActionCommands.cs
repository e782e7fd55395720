namespace Coastborne.Game.Combat.Commands;

// The sixteen command types, one shared object each in the dispatcher; kept together since each is a bare name.

public sealed class ActionPressedCommand : ActionCommand;

public sealed class ActionReleasedCommand : ActionCommand;

public sealed class UsePressedCommand : ActionCommand;

public sealed class UseReleasedCommand : ActionCommand;

public sealed class ThrowPressedCommand : ActionCommand;

public sealed class ThrowReleasedCommand : ActionCommand;

public sealed class ReloadCommand : ActionCommand;

public sealed class AimToggleCommand : ActionCommand;

/// <summary>Caught and ignored by fire weapons; nothing sends it.</summary>
public sealed class SwitchFireTypeCommand : ActionCommand;

public sealed class LeavePlacementCommand : ActionCommand;

public sealed class ConfirmPlacementCommand : ActionCommand;

/// <summary>Registered for the placement tools; nothing sends or catches it.</summary>
public sealed class UndoPlacementCommand : ActionCommand;

/// <summary>Registered for the placement tools; nothing sends or catches it.</summary>
public sealed class RedoPlacementCommand : ActionCommand;

/// <summary>Free turn of a furniture preview, in degrees.</summary>
public sealed class RotateByAmountCommand : ActionCommand<float>;

/// <summary>A quarter turn: true the next, false the previous.</summary>
public sealed class RotateStepCommand : ActionCommand<bool>;

/// <summary>Registered with a bool payload; nothing sends or catches it.</summary>
public sealed class ToggleSnapCommand : ActionCommand<bool>;
