using System.Text;
using System.Text.Json;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// Reads the members of one flat JSON object (prefs.json, settings.json, a save record) one by one, so a member
/// that no value can come from costs only itself: a key or text that is not valid text (a lone surrogate, bad
/// UTF-8), a value past MaxMemberBytes, a member given twice (the last one is kept). A nested value of any depth
/// is skipped whole and handed on as an empty object or array: the flat stores hold none, and a document parse
/// would give up at 64 levels or take seconds on thousands.
/// </summary>
public static class JsonMembers
{
    /// <summary>Far past any real value (the largest is the 26-digit board), far short of a costly one.</summary>
    public const int MaxMemberBytes = 4096;

    /// <param name="Name">The key, or its raw text (cut short) when Problem says it is not valid text.</param>
    /// <param name="Value">A scalar as written; containers are an empty object or array; default when Problem is set.</param>
    /// <param name="Problem">Why no value can come from this member, or null.</param>
    public readonly record struct Member(string Name, JsonElement Value, string? Problem);

    private static readonly JsonElement EmptyObject = JsonDocument.Parse("{}").RootElement.Clone();
    private static readonly JsonElement EmptyArray = JsonDocument.Parse("[]").RootElement.Clone();

    /// <summary>
    /// Fills members in file order; returns why the text as a whole is no JSON object (and members are then
    /// unusable), or null.
    /// </summary>
    public static string? Read(ReadOnlySpan<byte> utf8, List<Member> members, bool allowComments = false)
    {
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions
        {
            CommentHandling = allowComments ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
            // Depth is checked by hand below: a deep value is one bad member, not a bad file.
            MaxDepth = int.MaxValue,
        });
        try
        {
            if (!reader.Read()) return "no JSON value";
            if (reader.TokenType != JsonTokenType.StartObject) return "not a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var (name, nameProblem) = NameOf(ref reader);
                reader.Read();
                var (value, problem) = ValueOf(ref reader);
                members.Add(new Member(name, problem == null && nameProblem == null ? value : default, nameProblem ?? problem));
            }
            if (reader.TokenType != JsonTokenType.EndObject) return "not a JSON object";
            if (reader.Read()) return "text after the JSON object";
        }
        catch (JsonException e)
        {
            members.Clear();
            return "not JSON: " + e.Message;
        }
        MarkRepeats(members);
        return null;
    }

    /// <summary>As Read, for text already in memory as a string (a server reply).</summary>
    public static string? Read(string text, List<Member> members) => Read(Encoding.UTF8.GetBytes(text), members);

    private static (string Name, string? Problem) NameOf(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.Length > MaxMemberBytes || reader.HasValueSequence)
            return (Raw(ref reader), $"a key of {Length(ref reader)} bytes is past the limit of {MaxMemberBytes}");
        try
        {
            return (reader.GetString()!, null);
        }
        catch (InvalidOperationException)
        {
            return (Raw(ref reader), "its key is not valid text (a lone surrogate or bad UTF-8)");
        }
    }

    private static (JsonElement Value, string? Problem) ValueOf(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            case JsonTokenType.StartArray:
                var isObject = reader.TokenType == JsonTokenType.StartObject;
                reader.Skip();
                return (isObject ? EmptyObject : EmptyArray, null);
        }
        var length = Length(ref reader);
        if (length > MaxMemberBytes) return (default, $"a value of {length} bytes is past the limit of {MaxMemberBytes}");
        if (reader.TokenType == JsonTokenType.String)
        {
            try
            {
                reader.GetString();
            }
            catch (InvalidOperationException)
            {
                return (default, "not valid text (a lone surrogate or bad UTF-8)");
            }
        }
        return (JsonElement.ParseValue(ref reader), null);
    }

    /// <summary>A member given again later is dropped: the last one stands, as most readers of JSON take it.</summary>
    private static void MarkRepeats(List<Member> members)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = members.Count - 1; i >= 0; i--)
        {
            var m = members[i];
            if (!seen.Add(m.Name) && m.Problem == null)
                members[i] = m with { Value = default, Problem = "given again later; the later one is kept" };
        }
    }

    private static int Length(ref Utf8JsonReader reader) =>
        reader.HasValueSequence ? (int)Math.Min(int.MaxValue, reader.ValueSequence.Length) : reader.ValueSpan.Length;

    /// <summary>The key as written (escapes included), cut short, for a log line.</summary>
    private static string Raw(ref Utf8JsonReader reader)
    {
        var span = reader.ValueSpan;
        var text = Encoding.UTF8.GetString(span[..Math.Min(span.Length, 40)]);
        return span.Length > 40 ? text + "…" : text;
    }
}
