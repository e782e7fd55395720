/*
 * Reads the address from the opener's parameters in OnInit, shows it, and passes it to the host's
 * clipboard on request. Copying leaves the dialog open; the close button and Escape release it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>An address no browser could open, shown in full with a button that copies it.</summary>
public sealed class UiLinkAddressDialogView : UiBaseDialogView
{
    public const string TemplateName = "LinkAddressDialog";
    public const string AddressParameter = "address";

    private string address = string.Empty;

    public UiLabel? AddressLabel { get; set; }

    public SceneObject? CopyButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    public override void OnEscape() => Release();

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter or one that isn't a string leaves the address empty, and the dialog
        // still opens.
        if (parameters is not null && parameters.TryGetValue(AddressParameter, out var value) && value is string text) address = text;
        if (AddressLabel is not null) AddressLabel.Text = address;
        if (CopyButton is not null) UiEventListener.Get(CopyButton).Click += _ => Copy();
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Release();
    }

    private void Copy()
    {
        // Copies the stored field, not the label's text, so changes to how the label displays it
        // don't affect the copy.
        GameBootContext.Options.CopyToClipboard(address);
        Log.Info($"Address copied: {address}");
    }
}
