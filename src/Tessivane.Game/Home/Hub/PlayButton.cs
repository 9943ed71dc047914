/*
 * Shows the next level on the hub's play button. The page calls Show every step, and the text,
 * colours and ribbon are rebuilt only when the level number or difficulty differs from the last
 * pair shown.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Models;

namespace Tessivane.Game.Home.Hub;

/// <summary>The hub's big button: the next level's number, in the colour of its difficulty.</summary>
public sealed class PlayButton : KitButton
{
    private static readonly TextStyle Heavy = Styles.Title.Sized(72);

    private readonly Label _boast = new Label("", Styles.Caption.Outlined(Hue.Red.Ink())).OnRibbon(72).Pinned(Anchors.Top, 0, 2);
    /// <summary>
    /// The pair last drawn, against which Show compares.
    /// </summary>
    private (int, LevelDifficulty?) _shown;

    /// <summary>
    /// The label and the ribbon already exist here, since initialisers run before the constructor's
    /// body.
    /// </summary>
    public PlayButton() => this.Sized(520, 184).With(new Row(gap: 20) { LevelText, new Picture("ui/play").Sized(84) }.At(0, 10), _boast);

    public Label LevelText { get; } = new("", Heavy) { MaxWidth = 350, MaxLines = 1 };

    public void Show(int levelNumber, LevelDifficulty? difficulty)
    {
        if (_shown == (levelNumber, difficulty))
            return;
        // The ribbon's text is assigned first because the next statement reads it: an empty text,
        // as for a null or unlisted difficulty, hides the ribbon.
        _shown = (levelNumber, difficulty);
        (var hue, _boast.Text) = difficulty switch
        {
            LevelDifficulty.HARD_Purple => (Hue.Purple, "سخت"),
            LevelDifficulty.SUPERHARD_Red => (Hue.Red, "خیلی سخت"),
            LevelDifficulty.CHALLENGE_Orange => (Hue.Gold, "چالش"),
            _ => (Hue.Green, ""),
        };
        (Background, _boast.Active) = (hue.Art("button"), _boast.Text != "");
        (LevelText.Text, LevelText.Style) = ($"مرحله {Numbers.Plain(levelNumber)}", Heavy.Outlined(hue.Ink()));
    }
}
