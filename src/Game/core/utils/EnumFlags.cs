/*
 * Tests, sets, clears and toggles bits in ints and enums; the enum forms reinterpret the value as
 * an int, do the bit work and reinterpret the result back. No state is kept, so callers must
 * assign the returned value, except with SetFlags and ClearFlags, which write through the ref.
 */
using System.Runtime.CompilerServices;

namespace Coastborne.Game.Core.Utils;

/// <summary>Bit-flag tests and changes for enumerations and plain integers. The enum forms return the new value.</summary>
public static class EnumFlags
{
    public static bool HasFlags<T>(T value, T flags) where T : struct, Enum => (ToInt(value) & ToInt(flags)) == ToInt(flags);

    public static T WithFlags<T>(T value, T flags) where T : struct, Enum => FromInt<T>(ToInt(value) | ToInt(flags));

    public static T WithoutFlags<T>(T value, T flags) where T : struct, Enum => FromInt<T>(ToInt(value) & ~ToInt(flags));

    /// <summary>
    /// A partly set mask counts as not set: toggling 0b11 on 0b01 gives 0b11, and toggling again
    /// gives 0b00, not the starting value.
    /// </summary>
    public static T ToggleFlags<T>(T value, T flags) where T : struct, Enum =>
        HasFlags(value, flags) ? WithoutFlags(value, flags) : WithFlags(value, flags);

    public static bool HasFlags(int value, int flags) => (value & flags) == flags;

    public static int WithFlags(int value, int flags) => value | flags;

    public static int WithoutFlags(int value, int flags) => value & ~flags;

    public static int ToggleFlags(int value, int flags) => HasFlags(value, flags) ? WithoutFlags(value, flags) : WithFlags(value, flags);

    /// <summary>
    /// One shared bit is enough: 0b01 against 0b11 passes here but fails HasFlags, while a zero
    /// mask fails here and passes there.
    /// </summary>
    public static bool HasAnyFlag(int a, int b) => (a & b) != 0;

    public static void SetFlags(ref int field, int mask) => field |= mask;

    public static void ClearFlags(ref int field, int mask) => field &= ~mask;

    // Reinterpreting is only sound for enumerations stored in 32 bits; any other size is refused.
    private static int ToInt<T>(T value) where T : struct, Enum
    {
        RequireInt32<T>();
        return Unsafe.As<T, int>(ref value);
    }

    private static T FromInt<T>(int value) where T : struct, Enum
    {
        RequireInt32<T>();
        return Unsafe.As<int, T>(ref value);
    }

    private static void RequireInt32<T>() where T : struct, Enum
    {
        // The Enum constraint admits any underlying type, so a byte or long enum compiles and
        // throws here on its first use.
        if (Unsafe.SizeOf<T>() != sizeof(int)) throw new ArgumentException($"{typeof(T).Name} is not stored as a 32-bit integer");
    }
}
