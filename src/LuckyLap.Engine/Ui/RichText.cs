/*
 * Splits tagged text into runs by scanning once and keeping a stack each for colours and sizes, so
 * nested tags restore the outer value when closed. Strip reuses Parse, so both agree on what
 * counts as a tag.
 */
using System.Text;

namespace LuckyLap.Engine.Ui;

/// <summary>One run of rich text with its own colour and size.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size);

/// <summary>Parses the two tags the game uses: &lt;color=#RRGGBB&gt;..&lt;/color&gt; and &lt;size=N&gt;..&lt;/size&gt;.</summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var sb = new StringBuilder();
        var i = 0;
        // Ends the current run with the styles on top of the stacks, so it must be called before a
        // push or pop; null means no tag is in force.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    // A tag that is unknown or has an unreadable value falls through, and its "<"
                    // is kept as ordinary text.
                    if (tag.StartsWith("color=", StringComparison.Ordinal) && Color.TryParseHtml(tag[6..].Trim('"'), out var c))
                    { Flush(); colors.Push(c); i = close + 1; continue; }
                    if (tag.StartsWith("size=", StringComparison.Ordinal) && float.TryParse(tag[5..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s))
                    { Flush(); sizes.Push(s); i = close + 1; continue; }
                    // A closing tag with nothing open is still dropped from the text.
                    if (tag == "/color") { Flush(); if (colors.Count > 0) colors.Pop(); i = close + 1; continue; }
                    if (tag == "/size") { Flush(); if (sizes.Count > 0) sizes.Pop(); i = close + 1; continue; }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }
}
