using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;

namespace Tessivane.Game.Levels.Popups;

/// <summary>A portrait that slides in at the right edge of the screen, beside a popup.</summary>
public sealed class SideCharacter : Picture
{
    public SideCharacter(string? art = null) : base(art) => this.Sized(470, 604).Anchored(Anchors.BottomRight, -20, -10)
        .Add(new MovableUiElement(520, 0) { SpeedOfAnimation = SpeedOfAnimation.Fast });
}
