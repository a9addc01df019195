/*
 * Walks a world from its roots and streams what it finds as one JSON document. ToJson and
 * WriteFile only choose the destination; Write settles the layout, writes the frame facts and
 * reported state, then recurses through objects, their components and their children. Component
 * and state values are found by reflection in PublicValues and pass through WriteValue, which
 * picks a JSON form by runtime type and calls itself for nested values. Scene references become
 * paths instead of nested objects, which keeps the walk from following links between objects in
 * circles.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Diagnostics;

/// <summary>
/// Writes the live scene as JSON for support and tests: every object with its name, tag, shown
/// state, world position, where it is on screen, children in order, and each component's public
/// values. References to scene objects and components are written as the object's path from its root.
/// </summary>
public static class SceneDump
{
    /// <summary>
    /// Component values start at depth 0, so records open at depths 0 to 3 and one met at depth 4
    /// is written as its ToString text. This also ends chains of records that refer back to
    /// themselves.
    /// </summary>
    private const int MaxRecordDepth = 4;
    /// <summary>
    /// Items past this count are left out of a list with no mark in the output.
    /// </summary>
    private const int MaxListItems = 2000;

    public static string ToJson(World world)
    {
        using var stream = new MemoryStream();
        // Write disposes its JSON writer before it returns, which flushes the last bytes but
        // leaves the stream open, so the buffer is complete here.
        Write(world, stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes beside the file and then replaces it, so a reader that sees the file sees a whole dump,
    /// and a failed write leaves the previous dump in place.
    /// </summary>
    public static void WriteFile(World world, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var partial = full + ".partial";
        // The braceless using closes the file before the move; the partial file sits in the same
        // folder, so the move is a rename within one volume.
        using (var file = File.Create(partial)) Write(world, file);
        File.Move(partial, full, overwrite: true);
    }

    public static void Write(World world, Stream output)
    {
        // Headless worlds have never been drawn; laying out here gives them the rectangles a draw would use.
        UiRegistry.For(world).EnsureLayout();
        // Made once, so that all objects in the dump are projected through the same camera.
        var screen = new ScreenProjection(Camera.Main(world));
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", world.Scenes.ActiveSceneName);
        json.WriteNumber("frame", world.Time.FrameCount);
        json.WriteNumber("framesDrawn", RedrawCheck.For(world).FramesDrawn);
        json.WriteNumber("timeSeconds", world.Time.TimeSeconds);
        json.WritePropertyName("screenSize");
        WriteFloats(json, world.ScreenSize.X, world.ScreenSize.Y);
        WriteState(json, world);
        json.WriteStartArray("objects");
        // Copied because reading properties runs component code, which could change the list
        // during the walk; components and children are copied for the same reason.
        foreach (var root in world.Roots.ToArray()) WriteObject(json, root, screen);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The world's reported state, by type name: what it holds now, including values it works out from others.</summary>
    private static void WriteState(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("state");
        foreach (var state in world.ReportedState)
        {
            json.WriteStartObject(state.GetType().Name);
            // State often consists of computed values, so getters without a public setter are
            // included here; components and nested records leave them out.
            foreach (var (name, value) in PublicValues(state, readOnlyToo: true))
            {
                json.WritePropertyName(name);
                WriteValue(json, value, 1);
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, SceneObject obj, ScreenProjection screen)
    {
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteString("tag", obj.Tag);
        json.WriteBoolean("activeSelf", obj.ActiveSelf);
        json.WriteBoolean("activeInHierarchy", obj.ActiveInHierarchy);
        json.WritePropertyName("position");
        WriteVector(json, obj.Transform.Position);
        // Inactive objects get no screen fields at all, so a reader must treat the keys as
        // optional.
        if (obj.ActiveInHierarchy) WriteScreenPlace(json, obj, screen);
        json.WriteStartArray("components");
        foreach (var component in obj.Components.ToArray()) WriteComponent(json, component);
        json.WriteEndArray();
        json.WriteStartArray("children");
        foreach (var child in obj.Transform.Children.ToArray()) WriteObject(json, child.Owner, screen);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteScreenPlace(Utf8JsonWriter json, SceneObject obj, ScreenProjection screen)
    {
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            var bounds = rect.Bounds;
            json.WritePropertyName("screenRect");
            WriteFloats(json, bounds.X, bounds.Y, bounds.Width, bounds.Height);
        }
        // Only objects with a mesh get a projected point. The key is written as null when the
        // projection yields no pixel, while inView is written either way.
        if (obj.GetComponent<MeshRenderer>() is null) return;
        var (point, inView) = screen.Project(obj.Transform.Position);
        json.WritePropertyName("screenPoint");
        if (point is { } pixel) WriteFloats(json, pixel.X, pixel.Y);
        else json.WriteNullValue();
        json.WriteBoolean("inView", inView);
    }

    private static void WriteComponent(Utf8JsonWriter json, Component component)
    {
        json.WriteStartObject();
        json.WriteString("type", component.GetType().Name);
        // Only a Behaviour has this switch; for other components the key is missing rather than
        // true.
        if (component is Behaviour behaviour) json.WriteBoolean("enabled", behaviour.Enabled);
        json.WriteStartObject("fields");
        foreach (var (name, value) in PublicValues(component))
        {
            json.WritePropertyName(name);
            WriteValue(json, AsDrawn(component, name, value), 0);
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    // A dump goes to support: a password field is written as the screen shows it, never as typed.
    private static object? AsDrawn(Component component, string name, object? value) =>
        component is UiInputField { ContentType: InputContentType.Password } field && name == nameof(UiInputField.Text) ? field.DisplayText : value;

    /// <summary>
    /// Yields members lazily, each read just before it is written. Inherited public members count
    /// too, down to the engine base types that IsBaseMember excludes.
    /// </summary>
    private static IEnumerable<(string Name, object? Value)> PublicValues(object target, bool readOnlyToo = false)
    {
        var type = target.GetType();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (IsBaseMember(field.DeclaringType) || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            yield return (field.Name, MaskedIf(field, Read(() => field.GetValue(target))));
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // Indexers need arguments and delegates hold no data, so both are skipped. An init
            // accessor counts as a public setter, so the positional properties of a record class
            // are kept.
            if (IsBaseMember(property.DeclaringType) || property.GetIndexParameters().Length > 0 ||
                property.GetMethod is not { IsPublic: true } || (!readOnlyToo && property.SetMethod is not { IsPublic: true }) ||
                typeof(Delegate).IsAssignableFrom(property.PropertyType)) continue;
            yield return (property.Name, MaskedIf(property, Read(() => property.GetValue(target))));
        }
    }

    /// <summary>
    /// Looks at the attribute on the member, not at the component, so it works on any type that
    /// PublicValues reads. Null stays null, and the text of a failed read is masked like any other
    /// string.
    /// </summary>
    private static object? MaskedIf(MemberInfo member, object? value) =>
        value is string text && member.IsDefined(typeof(MaskedInDumpAttribute)) ? Mask(text) : value;

    private static string Mask(string text) => new(UiInputField.PasswordDot, text.Length);

    // Engine bookkeeping (owner, created/started flags) is left out; "enabled" is written on its own.
    private static bool IsBaseMember(Type? declaring) =>
        declaring is null || declaring == typeof(Component) || declaring == typeof(Behaviour) || declaring == typeof(object);

    /// <summary>
    /// One throwing getter costs only its own value, not the dump. Reflection wraps a property
    /// getter's exception, so the name written is then TargetInvocationException.
    /// </summary>
    private static object? Read(Func<object?> getter)
    {
        try { return getter(); }
        catch (Exception e) { return $"<unreadable: {e.GetType().Name}>"; }
    }

    private static void WriteValue(Utf8JsonWriter json, object? value, int depth)
    {
        // Order matters: a string is also a sequence of characters and a dictionary a sequence of
        // pairs, so both come before IEnumerable. Engine types come before the default case, which
        // would open them as records.
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case float f: WriteNumber(json, f); break;
            case double d: WriteNumber(json, d); break;
            // Decimal holds each of these integer types exactly, ulong included, so one conversion
            // serves them all.
            case int or long or short or byte or uint or ulong or ushort or sbyte or decimal:
                json.WriteNumberValue(Convert.ToDecimal(value)); break;
            case Vector2 v2: WriteFloats(json, v2.X, v2.Y); break;
            case Vector3 v3: WriteVector(json, v3); break;
            case Vector4 v4: WriteFloats(json, v4.X, v4.Y, v4.Z, v4.W); break;
            case Quaternion q: WriteVector(json, EulerMath.ToEuler(q)); break;
            case SceneObject obj: WriteReference(json, obj); break;
            case Transform t: WriteReference(json, t.Owner); break;
            // Tested before Owner is read, so a destroyed component is written as null.
            case Component c: WriteReference(json, c.IsDestroyed ? null : c.Owner); break;
            case Template template: json.WriteStringValue(template.Name); break;
            case Mesh mesh: json.WriteStringValue(mesh.Name); break;
            case UiIcon icon: json.WriteStringValue(icon.Name); break;
            case IDictionary dictionary: WriteDictionary(json, dictionary, depth); break;
            case IEnumerable list: WriteList(json, list, depth); break;
            default: WriteRecord(json, value, depth); break;
        }
    }

    private static void WriteReference(Utf8JsonWriter json, SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) json.WriteNullValue();
        else json.WriteStringValue(obj.Path);
    }

    private static void WriteList(Utf8JsonWriter json, IEnumerable list, int depth)
    {
        json.WriteStartArray();
        var count = 0;
        foreach (var item in list)
        {
            // Counts before writing: item 2000 is written, item 2001 ends the loop.
            if (++count > MaxListItems) break;
            WriteValue(json, item, depth + 1);
        }
        json.WriteEndArray();
    }

    private static void WriteDictionary(Utf8JsonWriter json, IDictionary dictionary, int depth)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in dictionary)
        {
            // JSON keys are text, so a key of another type, such as an enum or number, goes by its
            // ToString.
            json.WritePropertyName(entry.Key.ToString() ?? "");
            WriteValue(json, entry.Value, depth + 1);
        }
        json.WriteEndObject();
    }

    private static void WriteRecord(Utf8JsonWriter json, object value, int depth)
    {
        var type = value.GetType();
        // A struct without public fields, such as a record struct made of properties, becomes one
        // string instead of an object. Primitives that WriteValue has no case for, such as char,
        // also end here.
        if (depth >= MaxRecordDepth || type.IsPrimitive || (type.IsValueType && type.GetFields().Length == 0))
        {
            json.WriteStringValue(value.ToString());
            return;
        }
        json.WriteStartObject();
        // Read-only properties are left out here even below reported state, since the flag is not
        // passed down.
        foreach (var (name, member) in PublicValues(value))
        {
            json.WritePropertyName(name);
            WriteValue(json, member, depth + 1);
        }
        json.WriteEndObject();
    }

    private static void WriteVector(Utf8JsonWriter json, Vector3 v) => WriteFloats(json, v.X, v.Y, v.Z);

    private static void WriteFloats(Utf8JsonWriter json, params float[] values)
    {
        json.WriteStartArray();
        foreach (var v in values) WriteNumber(json, v);
        json.WriteEndArray();
    }

    private static void WriteNumber(Utf8JsonWriter json, double value)
    {
        // Rounding hides the noise of widening a float: 0.1f arrives as 0.10000000149 and is
        // written as 0.1. JSON has no NaN or infinity and the writer throws on them, so they go
        // out as strings, spelled the same in every culture.
        if (double.IsFinite(value)) json.WriteNumberValue(Math.Round(value, 5));
        else json.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
