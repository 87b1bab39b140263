using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Golazo.Engine.Audio;
using Golazo.Engine.Interface;
using Golazo.Engine.Layout;
using Golazo.Engine.Mathematics;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Automation;

/// <summary>
/// Writes components as JSON for scripts: where they sit (path, active, enabled) and their public fields and
/// properties, with pictures and clips as their resource path, scene objects as their name and components as their
/// object's name. Nesting is depth-limited so object graphs with cycles still give a line.
/// </summary>
public static class ComponentDump
{
    public const int MaxDepth = 6;
    private const int MaxItems = 500;
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> MemberCache = new();
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Every concrete component type of the loaded assemblies with that name (case-sensitive first).</summary>
    public static Type? FindComponentType(string name)
    {
        Type? caseInsensitive = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = [.. ex.Types.Where(t => t is not null).Cast<Type>()];
            }
            foreach (var type in types)
            {
                if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                {
                    continue;
                }
                if (type.Name == name || type.FullName == name)
                {
                    return type;
                }
                if (caseInsensitive is null && string.Equals(type.Name, name, StringComparison.OrdinalIgnoreCase))
                {
                    caseInsensitive = type;
                }
            }
        }
        return caseInsensitive;
    }

    /// <summary>Every component of that type or a subtype that is not destroyed, live or not, in hierarchy order.</summary>
    public static List<Component> AllOf(World world, Type type) =>
        [.. world.FindAll<Component>(includeInactive: true).Where(type.IsInstanceOfType)];

    /// <summary>
    /// One JSON value: an object for one component, an array for none or several. With <paramref name="members"/>
    /// only those members follow the object's name, path and flags.
    /// </summary>
    public static string Write(IReadOnlyList<Component> components, IReadOnlyList<MemberInfo>? members = null)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            if (components.Count == 1)
            {
                WriteComponent(writer, components[0], members);
            }
            else
            {
                writer.WriteStartArray();
                foreach (var c in components)
                {
                    WriteComponent(writer, c, members);
                }
                writer.WriteEndArray();
            }
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The public field or property a dump writes under that name (exact case first), or null.</summary>
    public static MemberInfo? FindMember(Type type, string name)
    {
        var members = Members(type);
        return Array.Find(members, m => m.Name == name)
            ?? Array.Find(members, m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The member a script named; a script error listing the type's members when there is none.</summary>
    public static MemberInfo RequireMember(Type type, string name) =>
        FindMember(type, name)
        ?? throw new ScriptError($"{type.Name} has no field '{name}' (fields: {string.Join(", ", Members(type).Select(m => m.Name))})");

    /// <summary>One member of one component as a line of JSON, as a dump writes it.</summary>
    public static string WriteMember(Component component, MemberInfo member)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            WriteAny(writer, Read(component, member, out var value) ? value : null, 1);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The object's names from its root down, joined by "/".</summary>
    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            names.Add(o.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>Any value as one line of JSON, in the same style.</summary>
    public static string WriteValue(object? value)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            WriteAny(writer, value, 0);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteComponent(Utf8JsonWriter writer, Component component, IReadOnlyList<MemberInfo>? members)
    {
        writer.WriteStartObject();
        writer.WriteString("$object", component.Owner.Name);
        writer.WriteString("path", PathOf(component.Owner));
        writer.WriteBoolean("active", component.Owner.ActiveInHierarchy);
        writer.WriteBoolean("enabled", component.Enabled);
        WriteMembers(writer, component, members ?? Members(component.GetType()), 1);
        writer.WriteEndObject();
    }

    private static void WriteMembers(Utf8JsonWriter writer, object target, IReadOnlyList<MemberInfo> members, int depth)
    {
        foreach (var member in members)
        {
            if (!Read(target, member, out var value))
            {
                continue;
            }
            writer.WritePropertyName(member.Name);
            WriteAny(writer, value, depth);
        }
    }

    // A getter that throws leaves its member out rather than failing the whole dump.
    private static bool Read(object target, MemberInfo member, out object? value)
    {
        try
        {
            value = member switch
            {
                FieldInfo f => f.GetValue(target),
                PropertyInfo p => p.GetValue(target),
                _ => null,
            };
            return true;
        }
        catch (TargetInvocationException)
        {
            value = null;
            return false;
        }
    }

    private static void WriteAny(Utf8JsonWriter writer, object? value, int depth)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case string s:
                writer.WriteStringValue(s);
                return;
            case bool b:
                writer.WriteBooleanValue(b);
                return;
            case char ch:
                writer.WriteStringValue(ch.ToString());
                return;
            case Enum e:
                writer.WriteStringValue(e.ToString());
                return;
            case int or long or short or byte or sbyte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case ulong ul:
                writer.WriteNumberValue(ul);
                return;
            case float f:
                WriteFloat(writer, f);
                return;
            case double d:
                WriteNumber(writer, d);
                return;
            case decimal m:
                writer.WriteNumberValue(m);
                return;
            case Picture picture:
                writer.WriteStringValue(picture.ResourcePath ?? picture.Name);
                return;
            case AudioClip clip:
                writer.WriteStringValue(clip.ResourcePath ?? clip.Name);
                return;
            case SceneObject obj:
                writer.WriteStringValue(obj.Name);
                return;
            case Component component:
                writer.WriteStringValue(component.Owner.Name);
                return;
            case RectTransform transform:
                writer.WriteStringValue(transform.Owner.Name);
                return;
            case Vector2 v2:
                WriteFloats(writer, v2.X, v2.Y);
                return;
            case Vector3 v3:
                WriteFloats(writer, v3.X, v3.Y, v3.Z);
                return;
            case Quaternion q:
                WriteFloats(writer, q.X, q.Y, q.Z, q.W);
                return;
            case Color c:
                WriteFloats(writer, c.R, c.G, c.B, c.A);
                return;
            case DateTime dt:
                writer.WriteStringValue(dt.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                return;
            case TimeSpan ts:
                WriteNumber(writer, ts.TotalSeconds);
                return;
            case Delegate or Type or MemberInfo or Assembly or Stream or Task:
                writer.WriteStringValue(value.GetType().Name);
                return;
        }
        if (depth >= MaxDepth)
        {
            writer.WriteStringValue("…");
            return;
        }
        if (value is IDictionary dictionary)
        {
            writer.WriteStartObject();
            var n = 0;
            foreach (DictionaryEntry entry in dictionary)
            {
                if (n++ >= MaxItems)
                {
                    break;
                }
                writer.WritePropertyName(Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "");
                WriteAny(writer, entry.Value, depth + 1);
            }
            writer.WriteEndObject();
            return;
        }
        if (value is IEnumerable sequence)
        {
            writer.WriteStartArray();
            var n = 0;
            foreach (var item in sequence)
            {
                if (n++ >= MaxItems)
                {
                    break;
                }
                WriteAny(writer, item, depth + 1);
            }
            writer.WriteEndArray();
            return;
        }
        writer.WriteStartObject();
        WriteMembers(writer, value, Members(value.GetType()), depth + 1);
        writer.WriteEndObject();
    }

    private static void WriteNumber(Utf8JsonWriter writer, double d)
    {
        if (double.IsFinite(d))
        {
            writer.WriteNumberValue(d);
        }
        else
        {
            writer.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float f)
    {
        if (float.IsFinite(f))
        {
            writer.WriteNumberValue(f);
        }
        else
        {
            writer.WriteStringValue(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void WriteFloats(Utf8JsonWriter writer, params ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values)
        {
            WriteFloat(writer, v);
        }
        writer.WriteEndArray();
    }

    /// <summary>Public instance fields and readable properties, the component base class's own members left out.</summary>
    private static MemberInfo[] Members(Type type) => MemberCache.GetOrAdd(type, static t =>
    {
        var members = new List<MemberInfo>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (seen.Add(f.Name) && !f.FieldType.IsByRefLike && !f.FieldType.IsPointer)
                {
                    members.Add(f);
                }
            }
            foreach (var p in current.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && !p.PropertyType.IsByRefLike
                    && !p.PropertyType.IsPointer && seen.Add(p.Name))
                {
                    members.Add(p);
                }
            }
        }
        return [.. members];
    });
}
