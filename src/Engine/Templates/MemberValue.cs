/*
 * Carries one template value from JSON onto a live object: Find selects a writable member, the
 * constructor pairs it with its JSON element, and Apply converts and assigns it by reflection.
 * TemplateInstantiator calls Apply on each newly added component while its object is still
 * inactive.
 */
using System.Reflection;
using System.Text.Json;

namespace Coastborne.Engine.Templates;

/// <summary>A public field or settable property with the JSON value to give it; the value is converted afresh for every instance.</summary>
internal sealed class MemberValue
{
    private readonly FieldInfo? fieldInfo;
    /// <summary>
    /// Whichever of the two matches the member's kind is set and the other stays null; the
    /// property! uses rely on the member being a field or a property.
    /// </summary>
    private readonly PropertyInfo? property;

    public MemberValue(MemberInfo member, JsonElement value, string jsonPath)
    {
        fieldInfo = member as FieldInfo;
        property = member as PropertyInfo;
        Value = value;
        JsonPath = jsonPath;
    }

    public Type ValueType => fieldInfo?.FieldType ?? property!.PropertyType;

    public string Name => fieldInfo?.Name ?? property!.Name;

    public JsonElement Value { get; }

    public string JsonPath { get; }

    public void Apply(object target, string source)
    {
        // Runs outside the try, so a conversion failure reaches the caller unchanged.
        object? converted = TemplateValues.Convert(Value, ValueType, source, JsonPath);
        try
        {
            // Reflection wraps an exception thrown by a property setter, so the catch reports the
            // inner message with the JSON path.
            if (fieldInfo is not null) fieldInfo.SetValue(target, converted);
            else property!.SetValue(target, converted);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            throw TemplateException.At(source, JsonPath, $"{target.GetType().Name}.{Name} refused {Value.GetRawText()}: {exception.InnerException.Message}");
        }
    }

    /// <summary>The public instance field or publicly settable property called <paramref name="name"/>, or null.</summary>
    public static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var foundField = type.GetField(name, flags);
        // A readonly field is passed over, and the search goes on to properties.
        if (foundField is not null && !foundField.IsInitOnly && !foundField.IsLiteral) return foundField;
        var foundProperty = type.GetProperty(name, flags);
        // Indexers are excluded because Apply supplies no index.
        if (foundProperty?.SetMethod is { IsPublic: true } && foundProperty.GetIndexParameters().Length == 0) return foundProperty;
        return null;
    }
}
