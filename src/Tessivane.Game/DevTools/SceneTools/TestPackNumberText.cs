/*
 * Counts _timer down by the frame time and, once it is used up, reads the pack from the profile
 * and refills it.
 */
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.DevTools.SceneTools;

/// <summary>Shows the story pack, counted from 1, and looks again every two seconds.</summary>
public sealed class TestPackNumberText : Label
{
    private const float Period = 2;

    /// <summary>
    /// Starts full, so the bare "Pack:" stays for the first two seconds.
    /// </summary>
    private float _timer = Period;

    public TestPackNumberText() : base("Pack:", Styles.Heading) => Literal = LeftToRight = true;

    protected override void OnStep()
    {
        if (_timer <= 0)
            (Text, _timer) = ($"Pack: {Numbers.Plain(ProfileHelper.Profile.Story.CurrentPack + 1)}", Period);
        _timer -= Clock.Delta;
    }
}
