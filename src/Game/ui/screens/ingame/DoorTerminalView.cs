/*
 * Collects digits from the on-screen keys and the keyboard into one code and hands it to the
 * terminal, which decides what happens to the door. OnInit reads the parameters and starts
 * listening to the terminal's events; Prepare then hooks the buttons according to the pass type,
 * and OnHide undoes that. The terminal gives no direct answer: the door light follows its lock and
 * unlock events. Closing hides first, which unhooks the input, and then releases, which drops the
 * event listener.
 */
using System.Text;
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>
/// The keypad of a door terminal: digits up to the code length, delete, unlock and, for a manual terminal,
/// change password. Closing it releases the dialog and stops listening to the terminal.
/// </summary>
public sealed class DoorTerminalView : UiBaseDialogView, IModelViewEventListener
{
    public const string TemplateName = "DoorTerminalDialogView";
    public const string ModelParameter = "model";
    public const string PassStrengthParameter = "pass_strength";
    public const string PassTypeParameter = "pass_type";
    public const string LockDoorEvent = "lock_door";
    public const string UnlockDoorEvent = "unlock_door";

    private static readonly Color Green = new(0.2f, 0.8f, 0.3f);
    private static readonly Color Red = new(0.9f, 0.2f, 0.2f);

    private readonly StringBuilder code = new();
    private IDoorTerminal? terminal;
    /// <summary>
    /// Stays 0 when no strength is passed, and then no digit can be typed.
    /// </summary>
    private int lengthLimit;
    private TerminalPassType passType;
    private bool listening;
    private bool closed;
    /// <summary>
    /// True between Prepare and OnHide, so that OnPostInit followed by OnShow doesn't add the click
    /// handlers twice, which would run an action twice per click.
    /// </summary>
    private bool prepared;

    public UiLabel? TextFieldLabel { get; set; }

    public SceneObject? DeleteButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    public SceneObject? UnlockButton { get; set; }

    public SceneObject? ChangePassword { get; set; }

    public UiSprite? DoorStatusSprite { get; set; }

    public NumericKeyboardWidget? NumericKeyboardWidget { get; set; }

    public string EnteredCode => code.ToString();

    public bool IsDoorShownLocked { get; private set; }

    public override void OnEscape() => OnClose(SceneObject);

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is not null)
        {
            // A value of the wrong type is ignored: a model that is not an IDoorTerminal leaves
            // the keypad without a terminal, and unlock then only clears the code.
            if (parameters.TryGetValue(ModelParameter, out var model)) terminal = model as IDoorTerminal;
            if (parameters.TryGetValue(PassStrengthParameter, out var strength) && strength is int limit) lengthLimit = limit;
            if (parameters.TryGetValue(PassTypeParameter, out var type) && type is TerminalPassType pass) passType = pass;
        }
        NumericKeyboardWidget?.Init(this);
        if (terminal is not null)
        {
            terminal.Events.AddListener(this);
            listening = true;
        }
    }

    // The display manager opens a dialog without showing it again, so the keypad gets ready at the end of its
    // set-up; a later Show after a Hide readies it once more.
    protected override void OnPostInit() => Prepare();

    protected override void OnShow() => Prepare();

    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        ChangePassword?.SetActive(passType == TerminalPassType.Manual);
        Listen(CloseButton, OnClose);
        Listen(UnlockButton, OnUnlock);
        // Without a password there is nothing to type, so only close and unlock are hooked up.
        if (passType != TerminalPassType.None)
        {
            Listen(DeleteButton, OnDelete);
            Listen(ChangePassword, OnChangePassword);
            if (NumericKeyboardWidget is not null)
            {
                NumericKeyboardWidget.KeyCallback = OnKey;
                NumericKeyboardWidget.Show();
            }
        }
        // Digits left from before a Hide must not reappear when the keypad is shown again.
        code.Clear();
        ShowDoorLocked(false);
        ShowCode();
    }

    protected override void OnHide()
    {
        prepared = false;
        if (NumericKeyboardWidget is not null)
        {
            NumericKeyboardWidget.KeyCallback = null;
            NumericKeyboardWidget.Hide();
        }
        // Removing a handler that was not added does nothing, so the pass type need not be checked
        // here.
        Unlisten(DeleteButton, OnDelete);
        Unlisten(UnlockButton, OnUnlock);
        Unlisten(ChangePassword, OnChangePassword);
        Unlisten(CloseButton, OnClose);
    }

    /// <summary>
    /// Hiding alone keeps the terminal listener, so the light still follows the door while the
    /// keypad is hidden; only the release removes it.
    /// </summary>
    protected override void OnRelease() => StopListening();

    // The desktop's keys work the keypad too; Escape closes it as it closes any dialog.
    protected override void OnTick(float deltaTime)
    {
        var keyboard = InputDevices.Keyboard;
        if (passType != TerminalPassType.None)
        {
            for (int digit = 0; digit <= 9; digit++)
            {
                // Relies on the digit keys having consecutive values in Key: for digit 7 it tests
                // Digit0 + 7.
                if (keyboard.WentDown((Key)((int)Key.Digit0 + digit))) TypeDigit(digit);
            }
            if (keyboard.WentDown(Key.Backspace)) OnDelete(SceneObject);
        }
        // Enter works for every pass type; with None the terminal receives an empty code.
        if (keyboard.WentDown(Key.Enter)) OnUnlock(SceneObject);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == LockDoorEvent) ShowDoorLocked(true);
        else if (name == UnlockDoorEvent) ShowDoorLocked(false);
    }

    private void OnKey(int index, UiSprite _) => TypeDigit(index);

    private void TypeDigit(int digit)
    {
        // With a limit of 4 the fifth digit is dropped without a message.
        if (code.Length >= lengthLimit) return;
        code.Append(digit);
        ShowCode();
    }

    private void OnDelete(SceneObject _)
    {
        if (code.Length == 0) return;
        code.Length--;
        ShowCode();
    }

    private void OnUnlock(SceneObject _)
    {
        // The code is cleared whether or not the door opens, so each attempt starts from an empty
        // field.
        terminal?.TryUnlock(code.ToString());
        code.Clear();
        ShowCode();
    }

    private void OnChangePassword(SceneObject _)
    {
        terminal?.SetManualPassword(code.ToString());
        code.Clear();
        ShowCode();
    }

    // A keypad that was only hidden kept its terminal listener and its object for the rest of the run.
    private void OnClose(SceneObject _)
    {
        // Set before Hide and Release, the flag makes a second click or Escape return at once.
        if (closed) return;
        closed = true;
        Hide();
        Release();
    }

    private void StopListening()
    {
        // The flag allows repeated calls and skips the removal when OnInit found no terminal to
        // listen to.
        if (!listening) return;
        listening = false;
        terminal?.Events.RemoveListener(this);
    }

    private void ShowDoorLocked(bool locked)
    {
        IsDoorShownLocked = locked;
        if (DoorStatusSprite is not null) DoorStatusSprite.Color = locked ? Red : Green;
    }

    private void ShowCode()
    {
        if (TextFieldLabel is not null) TextFieldLabel.Text = code.ToString();
    }

    private static void Listen(SceneObject? target, Action<SceneObject> handler)
    {
        if (target is not null) UiEventListener.Get(target).Click += handler;
    }

    private static void Unlisten(SceneObject? target, Action<SceneObject> handler)
    {
        if (target is not null) UiEventListener.Get(target).Click -= handler;
    }
}
