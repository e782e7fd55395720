using System.Runtime.InteropServices;

namespace Coastborne.Engine.Storage;

/// <summary>The few POSIX calls .NET has no form of: flushing a folder's entries to the disk.</summary>
internal static class PosixFiles
{
    public const int ReadOnly = 0;

#pragma warning disable SYSLIB1054 // plain string marshalling; no generated stub needed for three calls
    [DllImport("libc", SetLastError = true)]
    public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    public static extern int close(int descriptor);
#pragma warning restore SYSLIB1054
}
