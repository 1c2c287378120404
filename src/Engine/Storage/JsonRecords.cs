/*
 * Wraps System.Text.Json so that fields, not properties, decide what a record holds. A modifier on
 * the type resolver empties the default property list of each object type and refills it from
 * SerializedFields, which gathers the fields by reflection once per type and caches them. The same
 * list drives reading and writing, so a change to the field rules affects both directions and
 * existing files.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Serializes plain records: public fields and [SerializeField] private fields, in declaration
/// order (base type first), keys spelled as the fields, pretty-printed with four spaces.
/// </summary>
public static class JsonRecords
{
    /// <summary>
    /// FieldCache is declared further down and is still null while this initializer runs. That
    /// works because CreateOptions only registers the modifier, which first runs when a type is
    /// serialized; resolving a type inside CreateOptions would break it.
    /// </summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>
    /// Goes by the static type T, so a derived record passed as its base type loses the derived
    /// fields; the overload with a Type avoids that.
    /// </summary>
    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);
    public static string Serialize(object record, Type type) => JsonSerializer.Serialize(record, type, Options);
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    /// <summary>A deep copy through the serializer (configuration defaults are never shared).</summary>
    public static T Clone<T>(T record) where T : class => Deserialize<T>(Serialize(record))!;

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = true,
            IndentSize = 4,
            IncludeFields = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsInDeclarationOrder } },
            Converters = { new ColorJsonConverter() },
        };
        // The instance is public and shared, so it is frozen here; changing a setting later
        // throws.
        options.MakeReadOnly();
        return options;
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The fields a record writes, in the order it writes them.</summary>
    public static IReadOnlyList<FieldInfo> SerializedFields(Type type) => FieldCache.GetOrAdd(type, CollectFields);

    /// <summary>The JSON key of a field: its name, lower-cased for vector components.</summary>
    public static string KeyOf(FieldInfo field) =>
        field.DeclaringType?.Namespace == "System.Numerics" ? field.Name.ToLowerInvariant() : field.Name;

    private static FieldInfo[] CollectFields(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front puts the base type first: for C : B : A the chain is A, B, C.
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Insert(0, t);
        var result = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            // DeclaredOnly lists the fields one level at a time, which also reaches private fields
            // of base types. Reflection promises no order, hence the sort by token.
            var fields = declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in fields)
            {
                // Backing fields of auto-properties are compiler-generated, so auto-properties are
                // not saved; read-only fields are left out as well.
                if (field.IsDefined(typeof(NonSerializedFieldAttribute)) || field.IsInitOnly || field.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                if (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute))) result.Add(field);
            }
        }
        return result.ToArray();
    }

    private static void FieldsInDeclarationOrder(JsonTypeInfo info)
    {
        // Collections, and types with their own converter such as Color, are of another kind and
        // keep their default handling.
        if (info.Kind != JsonTypeInfoKind.Object) return;
        info.Properties.Clear();
        foreach (var field in SerializedFields(info.Type))
        {
            var property = info.CreateJsonPropertyInfo(field.FieldType, KeyOf(field));
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            info.Properties.Add(property);
        }
    }
}
