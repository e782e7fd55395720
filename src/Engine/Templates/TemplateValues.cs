/*
 * Converts one JSON value into an object of a requested .NET type, or throws a TemplateException
 * naming the source and the path of the value at fault. Convert is the way in and chooses by the
 * target type, not by the kind of JSON it finds. Arrays and lists call it again for each item, and
 * plain objects go through MemberValue for each property, with the path growing at each level.
 * TemplateParser uses it both to read node fields and to check component members ahead of use. The
 * class holds no state, so a result depends on the arguments alone.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Templates;

/// <summary>
/// Turns JSON values into member values: numbers, booleans, strings, enums by name, vectors and colours as arrays
/// (colours also "#RRGGBB"), rotations as Euler degrees, primitive meshes by name, textures by path, lists and
/// arrays of these, and plain objects (a material, a settings class) whose public members are set the same way.
/// </summary>
internal static class TemplateValues
{
    /// <summary>
    /// The order of the tests matters. Mesh, Texture, arrays and lists are matched before the
    /// general class branches, so JSON null is refused for them, while strings, nullable types and
    /// other classes accept it.
    /// </summary>
    public static object? Convert(JsonElement value, Type type, string source, string path)
    {
        // A nullable type is converted as the type inside it: 5 for an int? comes back as a boxed
        // int, which casts to int? without loss.
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return value.ValueKind == JsonValueKind.Null ? null : Convert(value, underlying, source, path);

        if (type == typeof(string)) return value.ValueKind == JsonValueKind.Null ? null : Expect(value, JsonValueKind.String, type, source, path).GetString();
        if (type == typeof(bool))
        {
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
            throw Mismatch(value, type, source, path);
        }
        // Each reader returns null when the number does not fit, which Number turns into an error:
        // for int, both 3000000000 and 2.5 are refused.
        if (type == typeof(int)) return Number(value, type, source, path, static v => v.TryGetInt32(out int n) ? n : null);
        if (type == typeof(long)) return Number(value, type, source, path, static v => v.TryGetInt64(out long n) ? n : null);
        // An oversized number such as 1e39 can be read as infinity instead of failing, hence the
        // finite test.
        if (type == typeof(float)) return Number(value, type, source, path, static v => v.TryGetSingle(out float n) && float.IsFinite(n) ? n : null);
        if (type == typeof(double)) return Number(value, type, source, path, static v => v.TryGetDouble(out double n) && double.IsFinite(n) ? n : null);
        if (type.IsEnum) return Enum(value, type, source, path);
        if (type == typeof(Vector2)) return ToVector2(Floats(value, 2, 2, type, source, path));
        if (type == typeof(Vector3)) return ToVector3(Floats(value, 3, 3, type, source, path));
        if (type == typeof(Vector4)) return ToVector4(Floats(value, 4, 4, type, source, path));
        if (type == typeof(Quaternion)) return Rotation(value, source, path);
        if (type == typeof(Color)) return ToColor(value, source, path);
        if (type == typeof(Mesh)) return PrimitiveMesh(value, source, path);
        if (type == typeof(Texture)) return new Texture(Expect(value, JsonValueKind.String, type, source, path).GetString()!);
        if (type.IsArray) return ArrayOf(value, type.GetElementType()!, source, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListOf(value, type, source, path);
        if (type.IsClass && value.ValueKind == JsonValueKind.Null) return null;
        // Needs a public constructor without parameters. Structs not matched above, and classes
        // given another kind of JSON, fall through to the error.
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null && value.ValueKind == JsonValueKind.Object)
            return ObjectOf(value, type, source, path);
        throw TemplateException.At(source, path, $"cannot set a value of type {type.Name} from JSON");
    }

    /// <summary>Creates <paramref name="type"/> and sets its members from <paramref name="value"/>; unknown members are errors.</summary>
    private static object ObjectOf(JsonElement value, Type type, string source, string path)
    {
        // Members the JSON does not name keep what the constructor gave them; the others are
        // applied in file order.
        object instance = Activator.CreateInstance(type)!;
        foreach (var property in value.EnumerateObject())
        {
            string memberPath = $"{path}.{property.Name}";
            var member = MemberValue.Find(type, property.Name)
                ?? throw TemplateException.At(source, memberPath, $"unknown field \"{property.Name}\" on {type.Name}");
            new MemberValue(member, property.Value, memberPath).Apply(instance, source);
        }
        return instance;
    }

    private static Array ArrayOf(JsonElement value, Type elementType, string source, string path)
    {
        // The array type is built only so that a mismatch names it, as in "Single[]".
        Expect(value, JsonValueKind.Array, elementType.MakeArrayType(), source, path);
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            array.SetValue(Convert(item, elementType, source, $"{path}[{index}]"), index);
            index++;
        }
        return array;
    }

    private static object ListOf(JsonElement value, Type listType, string source, string path)
    {
        Expect(value, JsonValueKind.Array, listType, source, path);
        var elementType = listType.GetGenericArguments()[0];
        // The element type is known only at run time, so items are added through the non-generic
        // IList, which refuses an item of the wrong type.
        var list = (IList)Activator.CreateInstance(listType)!;
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            list.Add(Convert(item, elementType, source, $"{path}[{index}]"));
            index++;
        }
        return list;
    }

    private static object Number(JsonElement value, Type type, string source, string path, Func<JsonElement, object?> read)
    {
        // Tested first because the TryGet readers throw on a value that is not a number, instead
        // of returning false.
        if (value.ValueKind != JsonValueKind.Number) throw Mismatch(value, type, source, path);
        return read(value) ?? throw TemplateException.At(source, path, $"{value.GetRawText()} is out of range for {type.Name}");
    }

    private static object Enum(JsonElement value, Type type, string source, string path)
    {
        // TryParse also accepts digits and comma-separated names, so IsDefined must follow: "A, B"
        // making 3 passes only if 3 is itself a defined value. Case must match.
        if (value.ValueKind == JsonValueKind.String && System.Enum.TryParse(type, value.GetString(), ignoreCase: false, out object? parsed)
            && System.Enum.IsDefined(type, parsed!))
            return parsed!;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && System.Enum.IsDefined(type, System.Enum.ToObject(type, number)))
            return System.Enum.ToObject(type, number);
        throw TemplateException.At(source, path, $"{value.GetRawText()} is not one of {type.Name}: {string.Join(", ", System.Enum.GetNames(type))}");
    }

    private static Quaternion Rotation(JsonElement value, string source, string path)
    {
        // Three numbers are Euler degrees; four are x, y, z, w and are normalised, so [0, 0, 0, 2]
        // becomes (0, 0, 0, 1).
        var numbers = Floats(value, 3, 4, typeof(Quaternion), source, path);
        return numbers.Length == 3
            ? Scene.EulerAngles.ToQuaternion(ToVector3(numbers))
            : Quaternion.Normalize(new Quaternion(numbers[0], numbers[1], numbers[2], numbers[3]));
    }

    private static Color ToColor(JsonElement value, string source, string path)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            if (Color.TryParseHtml(value.GetString(), out var parsed)) return parsed;
            throw TemplateException.At(source, path, $"\"{value.GetString()}\" is not a colour (#RRGGBB or #RRGGBBAA)");
        }
        var numbers = Floats(value, 3, 4, typeof(Color), source, path);
        // Three numbers give an opaque colour, as alpha defaults to 1.
        return new Color(numbers[0], numbers[1], numbers[2], numbers.Length == 4 ? numbers[3] : 1f);
    }

    private static Mesh PrimitiveMesh(JsonElement value, string source, string path)
    {
        string name = Expect(value, JsonValueKind.String, typeof(Mesh), source, path).GetString()!;
        // The names in the message are written by hand and must be kept in step with what
        // PrimitiveMeshes.Find knows.
        return PrimitiveMeshes.Find(name)
            ?? throw TemplateException.At(source, path, $"unknown mesh \"{name}\" (box, sphere, cylinder or plane)");
    }

    private static float[] Floats(JsonElement value, int min, int max, Type type, string source, string path)
    {
        // The kind comes first because GetArrayLength throws on a non-array. Equal bounds read
        // "expected 3 numbers", unequal ones "expected 3 or 4 numbers".
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw TemplateException.At(source, path, $"expected {(min == max ? min.ToString(CultureInfo.InvariantCulture) : $"{min} or {max}")} numbers for {type.Name}, found {value.GetRawText()}");
        var numbers = new float[value.GetArrayLength()];
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The cast unboxes, so the reader must return a float; a boxed double would fail here.
            numbers[index] = (float)Number(item, typeof(float), source, $"{path}[{index}]", static v => v.TryGetSingle(out float n) && float.IsFinite(n) ? n : null);
            index++;
        }
        return numbers;
    }

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, Type type, string source, string path) =>
        value.ValueKind == kind ? value : throw Mismatch(value, type, source, path);

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the path ends
    /// there. The string "8" given for an int reads: expected a value for Int32, found string "8".
    /// </summary>
    private static TemplateException Mismatch(JsonElement value, Type type, string source, string path) =>
        TemplateException.At(source, path, $"expected a value for {type.Name}, found {value.ValueKind.ToString().ToLowerInvariant()} {Shorten(value.GetRawText())}");

    /// <summary>
    /// Text of 40 characters is kept whole; 41 are cut to 40 plus the dots, 43 in all.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>
    /// These three index without checking, relying on Floats to have enforced the count.
    /// </summary>
    private static Vector2 ToVector2(float[] n) => new(n[0], n[1]);

    private static Vector3 ToVector3(float[] n) => new(n[0], n[1], n[2]);

    private static Vector4 ToVector4(float[] n) => new(n[0], n[1], n[2], n[3]);
}
