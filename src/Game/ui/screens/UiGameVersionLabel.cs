using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>"V " and the game's version, on the loader.</summary>
public sealed class UiGameVersionLabel : Component
{
    public UiLabel? VersionLabel { get; set; }

    protected override void Start()
    {
        if (VersionLabel is not null) VersionLabel.Text = "V " + AppVersion.Current;
    }
}
