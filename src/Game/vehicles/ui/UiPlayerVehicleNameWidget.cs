using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The vehicle's name; a click opens the text entry to rename it (cut to 30 whole characters, an empty text changes nothing).</summary>
public sealed class UiPlayerVehicleNameWidget : UiBaseWidgetView, ITextInputReceiver
{
    public const int MaxNameLength = 30;

    private PlayerVehicleLogicComponent? vehicle;
    private bool editing;

    public UiLabel? _playerCarNameLabel { get; set; }

    public Engine.Scene.SceneObject? _renameButton { get; set; }

    /// <summary>The text entry; the game's unless a test stands in.</summary>
    public KeyboardTextInput? TextInput { get; set; }

    protected override void OnPostInit() => HudButtons.OnClick(_renameButton ?? Root, StartEdit);

    public void SetVehicle(PlayerVehicleLogicComponent? part)
    {
        vehicle = part;
        Refresh();
    }

    protected override void OnShow() => Refresh();

    public void Refresh()
    {
        if (_playerCarNameLabel is not null && vehicle is not null) _playerCarNameLabel.Text = vehicle.GetVehicleName();
    }

    public void StartEdit()
    {
        if (vehicle is null || editing) return;
        editing = true;
        (TextInput ?? KeyboardTextInput.Instance).Open(this, vehicle.GetVehicleName());
    }

    public void OnTextChanged(string text)
    {
        if (_playerCarNameLabel is not null) _playerCarNameLabel.Text = text;
    }

    public void OnTextDone(string text)
    {
        editing = false;
        if (vehicle is not null && text.Length > 0)
        {
            string name = FirstTextElements(text, MaxNameLength);
            vehicle.SetVehicleName(name);
            Log.Info($"Car \"{CarNames.Of(vehicle.Owner)}\" renamed \"{name}\"");
        }
        Refresh();
    }

    public void OnTextCanceled()
    {
        editing = false;
        Refresh();
    }

    /// <summary>At most that many whole characters (an emoji or a letter with its marks counts once), never half of one.</summary>
    public static string FirstTextElements(string text, int count)
    {
        int end = 0;
        for (int taken = 0; taken < count && end < text.Length; taken++) end += StringInfo.GetNextTextElementLength(text, end);
        return text[..end];
    }
}
