using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Tuskvale;

/// <summary>The fields a record writes to JSON, by the same rules as the engine's record serializer.</summary>
internal static class RecordFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type)
    {
        if (Cache.TryGetValue(type, out var cached)) return cached;
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Insert(0, t);
        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            var declared = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in declared)
            {
                if (field.IsDefined(typeof(NonSerializedFieldAttribute)) || field.IsInitOnly || field.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                if (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute))) fields.Add(field);
            }
        }
        var result = fields.ToArray();
        Cache[type] = result;
        return result;
    }

    /// <summary>The JSON key of a field (vector components are lower-case, as the serializer writes them).</summary>
    public static string KeyOf(FieldInfo field) =>
        field.DeclaringType?.Namespace == "System.Numerics" ? field.Name.ToLowerInvariant() : field.Name;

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
        return Of(type).Length > 0;
    }

    private static bool HasConverter(Type type)
    {
        foreach (var converter in JsonRecords.Options.Converters)
            if (converter.CanConvert(type)) return true;
        return false;
    }
}
