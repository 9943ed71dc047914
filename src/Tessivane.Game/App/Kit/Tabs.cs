/*
 * Lays out one fixed-width button for each title and restyles the whole row whenever the selection
 * changes. A press goes through Choose, which moves the selection and then raises Chosen. Setting
 * Selected from code only restyles.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Kit;

/// <summary>A row of tabs of which one is raised.</summary>
public sealed class Tabs : Row
{
    private readonly List<(KitButton Button, Label Label)> _tabs = [];

    public Tabs(float tabWidth, params string[] titles) : base(gap: 8, across: Align.End)
    {
        foreach (var (index, title) in titles.Index())
        {
            var label = new Label(title, Styles.Body) { MaxLines = 1 }.Wide(tabWidth - 44).At(0, -4);
            _tabs.Add((Add(new KitButton { label }.Sized(tabWidth, 88)), label));
            // The loop variable is new on each pass, so each handler keeps its own index.
            _tabs[index].Button.Clicked += () => Choose(index);
        }

        // Must follow the loop, because the setter styles only tabs already in the list.
        Selected = 0;
    }

    /// <summary>Raised when the player presses a tab.</summary>
    public event Action<int>? Chosen;

    public int Selected
    {
        get;
        set
        {
            // An index that matches no tab leaves them all off.
            field = value;
            foreach (var (index, (button, label)) in _tabs.Index())
            {
                button.Background = index == value ? "ui/tab-on" : "ui/tab-off";
                label.Style = index == value ? Styles.Title.Sized(38).Outlined(Hue.Teal.Ink()) : Styles.Heading.Sized(34);
            }
        }
    }

    public KitButton this[int index] => _tabs[index].Button;

    private void Choose(int index)
    {
        Selected = index;
        Chosen?.Invoke(index);
    }
}
