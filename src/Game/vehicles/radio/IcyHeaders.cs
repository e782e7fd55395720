namespace Coastborne.Game.Vehicles.Radio;

/// <summary>The streaming servers' in-band title convention.</summary>
public static class IcyHeaders
{
    /// <summary>Request header asking for titles in the stream; its value is "1".</summary>
    public const string MetaData = "Icy-MetaData";

    /// <summary>Response header: audio bytes between two title blocks.</summary>
    public const string MetaInt = "icy-metaint";

    public const int DefaultMetaInterval = 8192;

    /// <summary>Largest interval taken; a larger one (or none at all) plays the stream without titles.</summary>
    public const int MaxMetaInterval = 65536;
}
