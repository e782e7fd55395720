using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Coastborne.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib;

/// <summary>Sends raylib's own messages into our log at matching levels (its info chatter only at debug level).</summary>
internal static unsafe class RaylibLog
{
    public static void Route()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Info);
        RL.SetTraceLogCallback(&Write);
    }

    /// <summary>raylib warns for every wide glyph of a TTF atlas; the glyph is still drawn, so it is only chatter.</summary>
    private static bool IsGlyphSizeNotice(string message) => message.Contains("FONT: Character", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    Log.Error(message);
                    break;
                case TraceLogLevel.Warning when !IsGlyphSizeNotice(message):
                    Log.Warning(message);
                    break;
                default:
                    Log.Debug(message);
                    break;
            }
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
    }
}
