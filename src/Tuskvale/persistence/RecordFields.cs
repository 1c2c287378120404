using Engine;

namespace Tuskvale;

/// <summary>How the save loader tells records, collections and single values apart.</summary>
internal static class RecordFields
{
    /// <summary>The element type of a list or an array; null for anything else.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>A nested record (read field by field), as opposed to a single value or a collection.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return false;
        if (ElementOf(type) != null || HasConverter(type)) return false;
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null) return false;
        return JsonRecords.SerializedFields(type).Count > 0;
    }

    private static bool HasConverter(Type type)
    {
        foreach (var converter in JsonRecords.Options.Converters)
            if (converter.CanConvert(type)) return true;
        return false;
    }
}
