using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>An amount on a pill with its icon at the right end. It is a button, since tapping one usually leads to more.</summary>
public sealed class Counter : KitButton
{
    private long _value;
    private Tween? _counting;

    public Counter(string icon, float width = 280, bool plus = false)
    {
        this.Backed("ui/pill").Sized(width, 76).Padded(new Insets(0, 64, 4, plus ? 60 : 20));
        Label = Add(new Label("0", Styles.Heading.Sized(40)) { MaxLines = 1 }.FullWidth());
        Icon = Add(new Picture(icon).Sized(104).Pinned(Anchors.Right, -18));
        Plus = Add(new Picture("ui/add").Sized(68).Pinned(Anchors.Left, 26).Set(picture => picture.Active = plus));
    }

    public Label Label { get; }

    public Picture Icon { get; }

    public Picture Plus { get; }

    public long Value
    {
        get => _value;
        set
        {
            _counting?.Kill();
            Show(value);
        }
    }

    /// <summary>Ticks up or down to a new amount.</summary>
    public Tween CountTo(long value, float seconds = 0.5f)
    {
        var from = Value = _value;
        return _counting = Tweens.Value(0, 1, seconds, t => Show(from + (long)Math.Round((value - from) * (double)t))).OwnedBy(this);
    }

    private void Show(long value) => Label.Text = Numbers.Grouped(_value = value);
}
