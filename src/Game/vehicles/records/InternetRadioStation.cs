namespace Coastborne.Game.Vehicles.Records;

/// <summary>A station of the car radio, from "radio_stations" in "InternetRadioStations.json".</summary>
public sealed record InternetRadioStation(string Name, string StreamAddress, RadioAudioFormat AudioFormat);
