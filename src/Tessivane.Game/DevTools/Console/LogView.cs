/*
 * Mirrors the last 100 messages of a log as labels in a scroll view. A change only marks the view
 * stale, and the next step brings the labels up to date, so many changes cost one pass. Labels of
 * messages that have dropped out go first, then new ones are added.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.DevTools.Console;

/// <summary>The newest messages of a log. Shaping text is slow, so it shows only so many, and cuts a long one short.</summary>
public sealed class LogView : Widget
{
    private const int MaxMessages = 100;
    private const int MaxCharacters = 600;
    private const float UnitsPerPoint = 2.5f;

    private readonly LogText _log;
    private readonly ScrollView _scroll;
    /// <summary>
    /// Messages are records and equal by value, so keys go by reference; otherwise two identical
    /// messages would share one label.
    /// </summary>
    private readonly Dictionary<LogText.Message, Label> _labels = new(ReferenceEqualityComparer.Instance);
    private bool _isStale = true;

    public LogView(LogText log)
    {
        (_log, StepsWhileFrozen) = (log, true);
        _scroll = Add(new ScrollView(new Column()).Filling());
        log.Changed += () => _isStale = true;
    }

    /// <summary>
    /// Restyles the existing labels; later ones read the size in LabelOf. Size 14 becomes 35 units.
    /// </summary>
    public int FontSize
    {
        get;
        set
        {
            field = value;
            foreach (var label in _labels.Values)
                label.Style = label.Style.Sized(value * UnitsPerPoint);
        }
    } = LogManager.BaseFontSize;

    protected override void OnStep()
    {
        if (!_isStale)
            return;
        _isStale = false;
        // Measured before the labels change, since they alter MaxOffset. A reader within 1 unit of
        // the end counts as following.
        var follows = _scroll.Offset >= _scroll.MaxOffset - 1;
        var newest = _log.Messages.TakeLast(MaxMessages).ToList();
        // Copied to a list because the loop removes from the dictionary it reads.
        foreach (var old in _labels.Keys.Except(newest, _labels.Comparer).ToList())
        {
            _labels[old].Destroy();
            _labels.Remove(old);
        }

        foreach (var message in newest.Where(message => !_labels.ContainsKey(message)))
            _labels[message] = _scroll.Add(LabelOf(message));
        // The second test catches an offset left beyond the end when labels have gone, as after a
        // clear.
        if (follows || _scroll.Offset > _scroll.MaxOffset)
            _scroll.Progress = 1;
    }

    private Label LabelOf(LogText.Message message)
    {
        var color = Color.Rgb(message.Color switch { "red" => 0xFF6B6Bu, "green" => 0x9CF57Au, _ => 0xFFFFFFu });
        var style = new TextStyle(FontSize * UnitsPerPoint, color) { Align = TextAlign.Left, LineHeight = 1.2f }.Outlined(Color.Black);
        return DevKit.Text(message.Text.Length > MaxCharacters ? message.Text[..MaxCharacters] + "…" : message.Text, style).FullWidth();
    }
}
