/*
 * Converts in both directions with two recursive walks over one shared member list. ToJson runs
 * WriteValue, which picks the JSON form from each value's runtime type; FromJson and TryFromJson
 * run TryRead, which picks a reader from the wanted type. MembersOf builds the list by reflection
 * and keeps it in a locked per-type cache, the one state that changes here. A reader that meets an
 * unfit value returns false, and the level above decides the cost: a record or map loses one
 * entry, an array fails whole. TryFromJsonStrict checks each member's JSON kind first, then uses
 * the same TryRead.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// Maps plain records to JSON and back, member by member in declaration order (public fields and properties).
/// Names are case-sensitive; nulls are not written; members missing from the text keep their defaults;
/// bad text yields default instead of throwing. Numbers, texts and bools convert leniently between each other.
/// </summary>
public static class JsonMapper
{
    /// <summary>
    /// Writing and exact parsing both use this pattern, so changing it makes dates already stored
    /// unreadable, and their members then keep their defaults.
    /// </summary>
    public const string DatePattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Keeps non-ASCII text (Chinese log texts, names) readable instead of \u-escaped.</summary>
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string ToJson(object? value)
    {
        using var ms = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block must close before
        // ToArray runs.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = Encoder }))
            WriteValue(w, value);
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>
    /// For a value type a failure looks like real data: FromJson of int gives 0 for bad text and
    /// for "0" alike. TryFromJson tells them apart.
    /// </summary>
    public static T? FromJson<T>(string? text) => TryFromJson<T>(text, out var v) ? v : default;

    public static bool TryFromJson<T>(string? text, out T? value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            // The document is disposed on return, so nothing in the result may still point into
            // it; TryRead clones JsonElement values for that reason.
            using var doc = JsonDocument.Parse(text);
            if (!TryRead(doc.RootElement, typeof(T), out var o)) return false;
            value = (T?)o;
            // The text null succeeds with a null value for a class or nullable type. For a plain
            // int TryRead has already refused it.
            return o != null || doc.RootElement.ValueKind == JsonValueKind.Null;
        }
        catch (Exception)
        {
            // Malformed JSON ends here, and so does a property setter that throws. The value is
            // assigned only after a full read, so the caller gets default and no half-filled
            // record.
            return false;
        }
    }

    /// <summary>
    /// Reads an object strictly: a member whose JSON value is not of its field's kind (a number for an int field,
    /// in its range and whole; true or false for a bool; a string for a text; null for a value) keeps the field's
    /// default and is named in rejected with the reason. Text members may be null (absent). Other members read
    /// as FromJson reads them.
    /// </summary>
    public static bool TryFromJsonStrict<T>(string? text, out T? value, List<(string Member, string Why)> rejected) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // Member by member: one that no value can come from (a lone surrogate, a deep or huge value) costs only itself.
        var found = new List<JsonMembers.Member>();
        // A non-null result means the text as a whole could not be split into members; problems of
        // a single member arrive in its Problem instead.
        if (JsonMembers.Read(text, found) != null) return false;
        // T needs a public parameterless constructor; its initialisers supply the defaults that
        // missing and rejected members keep.
        var target = Activator.CreateInstance<T>();
        var members = MembersOf(typeof(T));
        foreach (var p in found)
        {
            var m = Array.Find(members, x => string.Equals(x.Name, p.Name, StringComparison.Ordinal));
            // Unknown names and members that cannot be set are passed over without an entry in
            // rejected.
            if (m == null || !CanSet(m)) continue;
            var type = MemberType(m);
            // A problem found while splitting comes first, so the kind check does not touch a
            // value that could not be read.
            var why = p.Problem ?? StrictMismatch(p.Value, type);
            // A null text passes the check but is not stored, so the default stays. For an int
            // field, "7" is rejected here although FromJson would read it as 7.
            if (why != null) rejected.Add((m.Name, why));
            else if (p.Value.ValueKind != JsonValueKind.Null && TryRead(p.Value, type, out var v)) SetMember(m, target, v);
        }
        // True even when every member was rejected, so the caller has to look at the list, which
        // is appended to and not cleared.
        value = target;
        return true;
    }

    /// <summary>Why the value does not fit a field of that type, or null when it does.</summary>
    private static string? StrictMismatch(JsonElement e, Type type)
    {
        var shown = Shown(e);
        if (type == typeof(string)) return e.ValueKind is JsonValueKind.String or JsonValueKind.Null ? null : shown + " is not a text";
        if (type == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : shown + " is not true or false";
        if (type == typeof(int)) return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _) ? null : shown + " is not an int";
        if (type == typeof(long)) return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out _) ? null : shown + " is not an int";
        // The float test repeats after narrowing: 1e39 is finite as a double but infinite as a
        // float, so it fits a double field and is rejected for a float one.
        if (type == typeof(float) || type == typeof(double))
            return e.ValueKind == JsonValueKind.Number && double.IsFinite(e.GetDouble()) && (type == typeof(double) || float.IsFinite((float)e.GetDouble()))
                ? null : shown + " is not a number";
        // Lists, enums, dates and nested records are not checked; if TryRead then fails on one, it
        // keeps its default without being named in rejected.
        return null;
    }

    /// <summary>A value as a log line may show it: short, and never a whole reply.</summary>
    private static string Shown(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => e.GetString()!.Length > 24 ? $"a text of {e.GetString()!.Length} characters" : "\"" + e.GetString() + "\"",
        _ => e.GetRawText().Length > 24 ? e.GetRawText()[..24] + "…" : e.GetRawText(),
    };

    // ---- members in declaration order ----

    private static readonly Dictionary<Type, MemberInfo[]> MemberCache = new();

    /// <summary>Public instance fields and readable properties; auto-properties sit where their backing field does.</summary>
    public static MemberInfo[] MembersOf(Type type)
    {
        // The lock lets several threads map records at once. Callers receive the cached array
        // itself, so reordering or changing it would alter later reads and writes of that type.
        lock (MemberCache)
        {
            if (MemberCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<MemberInfo>();
            var chain = new List<Type>();
            // Inserting at the front puts the base class first, so inherited members are written
            // before the derived type's own.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            foreach (var t in chain)
            {
                // NonPublic is needed to see the private backing fields that mark where
                // auto-properties stand. DeclaredOnly keeps each level of the chain to its own
                // members.
                const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                // Indexers are left out because they cannot be read without an argument. Only the
                // getter must be public.
                var props = t.GetProperties(own)
                    .Where(p => p.GetMethod?.IsPublic == true && p.GetIndexParameters().Length == 0)
                    .ToDictionary(p => p.Name);
                var placed = new HashSet<string>();
                // Reflection promises no order of its own, so sorting by metadata token restores
                // the declaration order.
                foreach (var f in t.GetFields(own).OrderBy(f => f.MetadataToken))
                {
                    // Private fields and public ones marked NonSerialized fall through to the name
                    // test below, which ordinary names do not pass.
                    if (f.IsPublic && !f.IsDefined(typeof(NonSerializedAttribute), false)) { list.Add(f); continue; }
                    var name = f.Name;
                    if (name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal))
                    {
                        // For example, "<Score>k__BackingField" gives "Score".
                        var propName = name[1..name.IndexOf('>')];
                        if (props.TryGetValue(propName, out var p) && placed.Add(propName)) list.Add(p);
                    }
                }
                // Properties without a backing field, such as computed ones, follow after the
                // fields of their type; placed stops auto-properties from being listed twice.
                foreach (var p in props.Values.OrderBy(p => p.MetadataToken))
                    if (placed.Add(p.Name)) list.Add(p);
            }
            var result = list.ToArray();
            MemberCache[type] = result;
            return result;
        }
    }

    /// <summary>
    /// The cast holds because MembersOf lists nothing but fields and properties.
    /// </summary>
    private static Type MemberType(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;
    private static object? GetMember(MemberInfo m, object o) => m is FieldInfo f ? f.GetValue(o) : ((PropertyInfo)m).GetValue(o);

    /// <summary>
    /// Readonly fields and getter-only properties are therefore written but not read back. A
    /// private or init setter counts as settable.
    /// </summary>
    private static bool CanSet(MemberInfo m) =>
        m is FieldInfo f ? !f.IsInitOnly && !f.IsLiteral : ((PropertyInfo)m).SetMethod != null;

    private static void SetMember(MemberInfo m, object o, object? v)
    {
        if (m is FieldInfo f) f.SetValue(o, v);
        else ((PropertyInfo)m).SetValue(o, v);
    }

    // ---- writing ----

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        // Order matters: a string is also an IEnumerable, and so is a dictionary, so both must be
        // matched before the sequence case. Visited objects are not tracked, so the values must
        // not refer back to themselves.
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            case short sh: w.WriteNumberValue(sh); return;
            case byte by: w.WriteNumberValue(by); return;
            case uint ui: w.WriteNumberValue(ui); return;
            case ulong ul: w.WriteNumberValue(ul); return;
            case float f: WriteFloat(w, f); return;
            case double d: WriteDouble(w, d); return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            // Enums go out as numbers, so renumbering an enum changes what stored text means,
            // while renaming a member does not.
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case DateTime dt: w.WriteStringValue(dt.ToString(DatePattern, CultureInfo.InvariantCulture)); return;
            case JsonElement je: je.WriteTo(w); return;
            case IDictionary dict:
                w.WriteStartObject();
                foreach (DictionaryEntry entry in dict)
                {
                    // Null entries vanish from a map, whereas the sequence case below writes null
                    // items so that the others keep their positions.
                    if (entry.Value == null) continue;
                    w.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    WriteValue(w, entry.Value);
                }
                w.WriteEndObject();
                return;
            case IEnumerable seq:
                w.WriteStartArray();
                foreach (var item in seq) WriteValue(w, item);
                w.WriteEndArray();
                return;
        }
        var type = value.GetType();
        w.WriteStartObject();
        foreach (var m in MembersOf(type))
        {
            var v = GetMember(m, value);
            if (v == null) continue;
            w.WritePropertyName(m.Name);
            WriteValue(w, v);
        }
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // JSON has no NaN or infinity, so those become 0. "R" gives text that parses back to the
        // same float: 0.1f is written as 0.1.
        if (float.IsFinite(f)) w.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture));
        else w.WriteNumberValue(0);
    }

    private static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteRawValue(d.ToString("R", CultureInfo.InvariantCulture));
        else w.WriteNumberValue(0);
    }

    // ---- reading ----

    private static bool TryRead(JsonElement e, Type type, out object? value)
    {
        value = null;
        var nullable = Nullable.GetUnderlyingType(type);
        // Null succeeds with a null value for classes and nullables and fails for plain value
        // types, so an int array holding a null fails as a whole.
        if (e.ValueKind == JsonValueKind.Null) return !type.IsValueType || nullable != null;
        if (nullable != null) type = nullable;

        if (type == typeof(string)) return TryReadString(e, out value);
        if (type == typeof(bool)) return TryReadBool(e, out value);
        if (type == typeof(object)) { value = ReadLoose(e); return true; }
        if (type == typeof(JsonElement)) { value = e.Clone(); return true; }
        if (type.IsEnum)
        {
            // Numbers are tried before names. For LogLevel, 1, "1" and "Warning" all give Warning,
            // but "warning" fails because names are case-sensitive. A number without a named
            // member is accepted.
            if (TryReadNumber(e, typeof(long), out var n)) { value = Enum.ToObject(type, n!); return true; }
            if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), false, out var ev)) { value = ev; return true; }
            return false;
        }
        // Bool is a primitive too, so its own branch has to come before this one.
        if (type.IsPrimitive || type == typeof(decimal)) return TryReadNumber(e, type, out value);
        if (type == typeof(DateTime))
        {
            if (e.ValueKind == JsonValueKind.String &&
                DateTime.TryParseExact(e.GetString(), DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var dt))
            { value = dt; return true; }
            return false;
        }
        if (type.IsArray) return TryReadArray(e, type.GetElementType()!, out value);
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (def == typeof(List<>) || def == typeof(IList<>) || def == typeof(IReadOnlyList<>) || def == typeof(IEnumerable<>))
            {
                // The items are read as an array and copied into a List, which also satisfies the
                // three interface types.
                if (!TryReadArray(e, args[0], out var arr)) return false;
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(args[0]))!;
                foreach (var item in (Array)arr!) list.Add(item);
                value = list;
                return true;
            }
            if ((def == typeof(Dictionary<,>) || def == typeof(IDictionary<,>) || def == typeof(IReadOnlyDictionary<,>)) && args[0] == typeof(string))
            {
                if (e.ValueKind != JsonValueKind.Object) return false;
                var dict = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(args))!;
                // An unreadable or null entry is skipped and the rest of the map survives; of two
                // readable entries with the same key, the later wins.
                foreach (var p in e.EnumerateObject())
                    if (TryRead(p.Value, args[1], out var v) && v != null) dict[p.Name] = v;
                value = dict;
                return true;
            }
        }
        return TryReadObject(e, type, out value);
    }

    private static bool TryReadObject(JsonElement e, Type type, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Object || type.IsAbstract || type.IsInterface) return false;
        object target;
        try
        {
            // Running the constructor first gives absent members their initial values. A type that
            // cannot be constructed costs only the member that holds it, when it is nested.
            target = Activator.CreateInstance(type)!;
        }
        catch (Exception)
        {
            return false;
        }
        var members = MembersOf(type);
        // Repeated names are applied in turn, so the last readable one wins: for an int a,
        // {"a":1,"a":2} gives 2, but {"a":1,"a":"x"} keeps 1.
        foreach (var p in e.EnumerateObject())
        {
            foreach (var m in members)
            {
                if (!string.Equals(m.Name, p.Name, StringComparison.Ordinal)) continue;
                // A member whose value has the wrong shape, or is null, keeps its default rather than spoiling the
                // record: a text field initialised to "" must not turn null because a reply wrote null.
                if (p.Value.ValueKind != JsonValueKind.Null && CanSet(m) && TryRead(p.Value, MemberType(m), out var v))
                    SetMember(m, target, v);
                break;
            }
        }
        value = target;
        return true;
    }

    private static bool TryReadArray(JsonElement e, Type elementType, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Array) return false;
        var items = new List<object?>();
        foreach (var item in e.EnumerateArray())
        {
            // One bad item fails the whole array, so positions never shift: for ints, [1,"2"]
            // gives 1 and 2, while [1,"x"] fails and the member holding it keeps its default.
            if (!TryRead(item, elementType, out var v)) return false;
            items.Add(v);
        }
        var arr = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
        value = arr;
        return true;
    }

    private static bool TryReadString(JsonElement e, out object? value)
    {
        // A number keeps its digits as sent, so 1.50 becomes "1.50". Objects and arrays have no
        // text form and fail.
        value = e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.Number => e.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => null,
        };
        return value != null;
    }

    private static bool TryReadBool(JsonElement e, out object? value)
    {
        value = null;
        switch (e.ValueKind)
        {
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: value = false; return true;
            // Any non-zero number is true. The text "True" is accepted in any case, but the text
            // "1" is not.
            case JsonValueKind.Number when e.TryGetDouble(out var d): value = d != 0; return true;
            case JsonValueKind.String when bool.TryParse(e.GetString(), out var b): value = b; return true;
            default: return false;
        }
    }

    private static bool TryReadNumber(JsonElement e, Type type, out object? value)
    {
        value = null;
        string? raw = e.ValueKind switch
        {
            JsonValueKind.Number => e.GetRawText(),
            JsonValueKind.String => e.GetString(),
            JsonValueKind.True => "1",
            JsonValueKind.False => "0",
            _ => null,
        };
        if (raw == null) return false;
        // The style allows a sign, a decimal point and an exponent but no thousands separators, so
        // "1,000" fails.
        if (!decimal.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var dec))
        {
            // Out of decimal's range: only floating types can take it.
            if ((type == typeof(double) || type == typeof(float)) && double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var big))
            {
                value = type == typeof(float) ? (float)big : big;
                return true;
            }
            return false;
        }
        try
        {
            // Floating types parse the raw text again because decimal would turn 1e-30 into 0.
            // Whole-number types truncate first, since the conversion alone would round: 2.7 gives
            // 2, not 3.
            if (type == typeof(float)) value = float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            else if (type == typeof(double)) value = double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            else if (type == typeof(decimal)) value = dec;
            else value = Convert.ChangeType(decimal.Truncate(dec), type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            // A number outside the target's range, such as 300 for a byte, fails instead of
            // wrapping round.
            return false;
        }
    }

    /// <summary>Untyped values: texts, ints or longs, doubles, bools; nested objects and arrays as maps and lists.</summary>
    private static object? ReadLoose(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: return e.GetString();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.Number:
                // The narrowest fit decides the runtime type: 5 is an int, 3000000000 a long and
                // 2.5 a double, so callers must test for all three.
                if (e.TryGetInt32(out var i)) return i;
                if (e.TryGetInt64(out var l)) return l;
                return e.GetDouble();
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>(StringComparer.Ordinal);
                // Unlike the typed maps in TryRead, nulls are kept here as entries; a repeated
                // name overwrites the earlier one.
                foreach (var p in e.EnumerateObject()) map[p.Name] = ReadLoose(p.Value);
                return map;
            case JsonValueKind.Array:
                return e.EnumerateArray().Select(ReadLoose).ToList();
            default: return null;
        }
    }
}
