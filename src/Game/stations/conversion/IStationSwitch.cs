namespace Coastborne.Game.Stations.Conversion;

/// <summary>What a station panel's on/off button works: a fire to light or put out, an oven to switch on or off.</summary>
public interface IStationSwitch
{
    bool IsSwitchedOn();

    void SwitchOn();

    void SwitchOff();
}
