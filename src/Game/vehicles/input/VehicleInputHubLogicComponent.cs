using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>
/// All driving input passes here while the player drives a car or a boat: the hub is the keyboard's and the
/// gamepad's receiver and hands every event and frame tick to the proxies that apply to the vehicle. Keys and buttons already down when it
/// connects are ignored until released, so the E that got the player in does not get them out again.
/// M and I still open the map and the inventory, and holding Left Alt frees the cursor for the panel's buttons.
/// </summary>
public abstract class VehicleInputHubLogicComponent<TProxy> : EntityLogicComponent, IKeyboardInputReceiver, IGamepadInputReceiver, IEntityUpdatable
    where TProxy : class, IVehicleInputProxy
{
    public const string PROXYINPUTS_WAS_UPDATED = "proxyinputs_was_updated";
    public const Key FreeCursorKey = Key.LeftAlt;
    public const Key MapKey = Key.M;
    public const Key InventoryKey = Key.I;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y];

    private readonly List<TProxy> registered = new();
    private readonly List<TProxy> active = new();
    private readonly bool[] keyHeldAtConnect = new bool[AllKeys.Length == 0 ? 0 : (int)AllKeys.Max() + 1];
    private readonly bool[] buttonHeldAtConnect = new bool[4];
    public bool IsConnected { get; private set; }

    public IReadOnlyList<TProxy> ActiveProxies => active;

    /// <summary>The input service; the game's unless a test stands in.</summary>
    public InputManager? Input { get; set; }

    /// <summary>The player character, for the map and inventory keys; the level's unless a test stands in.</summary>
    public Func<PlayerViewController?> Player { get; set; } = static () => LevelManager.Instance?.PlayerView as PlayerViewController;

    /// <summary>The vehicle driven now, whose proxies apply; none between drives.</summary>
    protected abstract EntityController? CurrentVehicle { get; }

    public override void OnRestore() => Input ??= InputManager.Instance;

    public override void OnDestroy() => Disconnect();

    /// <summary>A later proxy with the same id takes the earlier one's place.</summary>
    public void RegisterProxy(TProxy proxy)
    {
        for (int i = 0; i < registered.Count; i++)
        {
            if (!string.Equals(registered[i].GetId(), proxy.GetId(), StringComparison.Ordinal)) continue;
            registered[i] = proxy;
            return;
        }
        registered.Add(proxy);
    }

    public void Connect()
    {
        IsConnected = true;
        Input ??= InputManager.Instance;
        Input.GetKeyboard().SetReceiver(this);
        Input.GetGamepad().SetReceiver(this);
        Owner!.AddUpdatable(this);
        RememberHeldInput();
        active.Clear();
        if (CurrentVehicle is { } vehicle)
        {
            for (int i = 0; i < registered.Count; i++)
                if (registered[i].Accepts(vehicle)) active.Add(registered[i]);
        }
        for (int i = 0; i < active.Count; i++) active[i].Connect();
        InputDevices.Mouse.CursorCaptured = !InputDevices.Keyboard.IsDown(FreeCursorKey);
        SendEvent(PROXYINPUTS_WAS_UPDATED, active);
    }

    public void Disconnect()
    {
        if (!IsConnected) return;
        IsConnected = false;
        Owner?.RemoveUpdatable(this);
        if (Input is null) return;
        var keyboard = Input.GetKeyboard();
        if (ReferenceEquals(keyboard.Receiver, this)) keyboard.SetReceiver(null);
        var gamepad = Input.GetGamepad();
        if (ReferenceEquals(gamepad.Receiver, this)) gamepad.SetReceiver(null);
        for (int i = 0; i < active.Count; i++) active[i].Disconnect();
        InputDevices.Mouse.CursorCaptured = false;
    }

    public void Update(float deltaTime)
    {
        InputDevices.Mouse.CursorCaptured = !InputDevices.Keyboard.IsDown(FreeCursorKey);
        for (int i = 0; i < active.Count; i++) active[i].Tick(deltaTime);
    }

    private void RememberHeldInput()
    {
        var keyboard = InputDevices.Keyboard;
        for (int i = 0; i < AllKeys.Length; i++) keyHeldAtConnect[(int)AllKeys[i]] = keyboard.IsDown(AllKeys[i]);
        var pad = InputDevices.Gamepad;
        for (int i = 0; i < PadButtons.Length; i++) buttonHeldAtConnect[i] = pad.IsConnected && pad.IsDown(PadButtons[i]);
    }

    private bool IgnoredKey(Key key) => (int)key < keyHeldAtConnect.Length && keyHeldAtConnect[(int)key];

    public void OnKeyDown(Key key)
    {
        if (IgnoredKey(key)) return;
        if (key == MapKey) Player()?.WorldServices?.OpenGlobalMap();
        else if (key == InventoryKey) Player()?.Hud?.OpenInventoryInteractionPanel();
        else
        {
            for (int i = 0; i < active.Count; i++) active[i].OnKeyDown(key);
        }
    }

    public void OnKeyUp(Key key)
    {
        if (IgnoredKey(key))
        {
            keyHeldAtConnect[(int)key] = false;
            return;
        }
        for (int i = 0; i < active.Count; i++) active[i].OnKeyUp(key);
    }

    public void OnKeyHeld(Key key)
    {
        if (IgnoredKey(key)) return;
        for (int i = 0; i < active.Count; i++) active[i].OnKeyHeld(key);
    }

    public void OnKeysPolled()
    {
        for (int i = 0; i < active.Count; i++) active[i].OnKeysProcessed();
    }

    public void OnLeftStickChanged(GamepadStick stick)
    {
        for (int i = 0; i < active.Count; i++) active[i].OnLeftStick(stick);
    }

    public void OnRightStickChanged(GamepadStick stick)
    {
        for (int i = 0; i < active.Count; i++) active[i].OnRightStick(stick);
    }

    public void OnButtonA(bool pressed)
    {
        if (PassButton(0, pressed)) for (int i = 0; i < active.Count; i++) active[i].OnButtonA(pressed);
    }

    public void OnButtonB(bool pressed)
    {
        if (PassButton(1, pressed)) for (int i = 0; i < active.Count; i++) active[i].OnButtonB(pressed);
    }

    public void OnButtonX(bool pressed)
    {
        if (PassButton(2, pressed)) for (int i = 0; i < active.Count; i++) active[i].OnButtonX(pressed);
    }

    public void OnButtonY(bool pressed)
    {
        if (PassButton(3, pressed)) for (int i = 0; i < active.Count; i++) active[i].OnButtonY(pressed);
    }

    /// <summary>A button held since the connect is ignored; its release only clears that.</summary>
    private bool PassButton(int index, bool pressed)
    {
        if (!buttonHeldAtConnect[index]) return true;
        if (!pressed) buttonHeldAtConnect[index] = false;
        return false;
    }
}
