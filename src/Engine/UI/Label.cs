namespace Engine;

/// <summary>
/// Text in a rect. <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;color=#RRGGBBAA&gt;</c> tags colour parts of it;
/// see <see cref="Runs"/>. Labels do not take pointer presses unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private bool _parsed = true;
    private string _plainText = "";
    private readonly List<TextRun> _runs = new();

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _parsed = false;
        }
    }

    /// <summary>Font size in reference units.</summary>
    public float FontSize { get; set; } = 40f;
    public LabelAlignment Alignment { get; set; } = LabelAlignment.MiddleCenter;
    public bool Bold { get; set; }
    /// <summary>Breaks lines at the rect's width; off means one line per line break.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>The text split into coloured runs, tags removed. Parsed once per text change.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return _runs;
        }
    }

    /// <summary>The text without its colour tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plainText;
        }
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        _plainText = ColorMarkup.Parse(_text, _runs);
        _parsed = true;
    }
}
