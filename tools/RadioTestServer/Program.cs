/*
 * Turns the command line into one of two jobs: writing a generated stereo tone as a WAV file, or
 * serving an MP3 fixture from a loopback radio server until that server reports that it has
 * stopped. The exit code is 2 for bad usage, 1 for a fixture without a leading MPEG frame header,
 * and 0 otherwise.
 */
using System.Globalization;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Audio.Mpeg;
using Coastborne.RadioTestServer;
using Coastborne.SoundSynth;

const string Usage = """
    Usage: RadioTestServer --fixture FILE.mp3 [--stations-file FILE] [--lifetime SECONDS]
           RadioTestServer --write-tone-wav FILE.wav
      Serves FILE.mp3 as radio stations on 127.0.0.1 (a port from the OS) and writes the stations table
      that points at them; stops by itself after the lifetime (default 600 s).
    """;

string? fixture = null, stationsFile = null, toneWav = null;
double lifetime = 600;
for (int i = 0; i < args.Length; i++)
{
    // Moves the loop's own index onto the value, so the next pass starts at the following option.
    // When the value is missing, i has not moved and the message still names the option.
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--fixture": fixture = Value(); break;
        case "--stations-file": stationsFile = Value(); break;
        case "--lifetime": lifetime = double.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--write-tone-wav": toneWav = Value(); break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

if (toneWav is not null)
{
    File.WriteAllBytes(toneWav, WavFile.Write(RadioTestTone.RenderStereo(), 2, RadioTestTone.SampleRate));
    return 0;
}
if (fixture is null)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

byte[] programme = File.ReadAllBytes(fixture);
if (!MpegFrameHeader.TryRead(programme, out var header))
{
    Console.Error.WriteLine($"Radio test server: {fixture} does not start with an MPEG audio frame");
    return 1;
}
void Say(string line)
{
    lock (Console.Out) Console.Out.WriteLine(line);
    Console.Out.Flush();
}
using var server = new LoopbackRadioServer(programme, header.BitRate, Say, TimeSpan.FromSeconds(lifetime));
if (stationsFile is not null) File.WriteAllText(stationsFile, server.StationsTable());
Say($"Radio test server: listening on {server.BaseAddress}, {programme.Length} bytes at {header.BitRate / 1000} kbit/s, stopping after {lifetime} s");
// Returning earlier would dispose the server while clients are still listening.
server.Stopped.Wait();
return 0;
