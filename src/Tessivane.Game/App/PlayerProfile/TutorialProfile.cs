/*
 * Records which tutorials have started, saved with the story and so only once CurrentPack is not
 * 0.
 */
namespace Tessivane.Game.App.PlayerProfile;

public sealed class TutorialProfile
{
    public bool HasStartedTutorial { get; set; }
    public bool MultipleQuestTutorialStarted { get; set; }
    public bool MultipleItemTutorialStarted { get; set; }
    public bool TimerTutorialStarted { get; set; }
}
