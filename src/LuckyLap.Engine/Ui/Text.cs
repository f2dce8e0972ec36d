namespace LuckyLap.Engine.Ui;

/// <summary>
/// A line (or lines) of text in the rect. Rich text understands &lt;color=#RRGGBB&gt; and &lt;size=N&gt;.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";

    /// <summary>Bumped whenever the value changes, so the renderer rebuilds its layout only then.</summary>
    public int Version { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            Version++;
        }
    }

    public float fontSize = 40f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool richText = true;
    public Color outlineColor = new(0, 0, 0, 0.6f);
    /// <summary>Outline thickness in units; 0 draws none.</summary>
    public float outlineWidth = 3f;
    /// <summary>Shrinks the text to fit the rect's width.</summary>
    public bool bestFit = true;

    public Text() => raycastTarget = false;

    /// <summary>Width of the text at its size, by the host's measure (an estimate headless).</summary>
    public float preferredWidth => TextMetrics.Measure(RichText.Strip(_text), fontSize);
}
