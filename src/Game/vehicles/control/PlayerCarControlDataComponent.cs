using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Vehicles;

/// <summary>The driving controller's parts: its camera and radio (set on its template), the car driven and the open panel.</summary>
public sealed class PlayerCarControlDataComponent : EntityDataComponent
{
    public Camera? CarViewCamera { get; set; }

    /// <summary>None until the car has a radio: the panel then shows it switched off.</summary>
    public WebRadioPlayer? RadioPlayer { get; set; }

    public EntityController? CurrentCarEntity { get; set; }

    public PlayerCarInputHubLogicComponent? InputHubLogicComponent { get; set; }

    public UiPlayerCarControlPanel? CarControlPanel { get; set; }
}
