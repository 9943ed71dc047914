/*
 * Tells OnSceneChanged listeners where the player is: Story at home, Match in a level.
 */
namespace Tessivane.Game.App;

public enum SceneState
{
    Loading,
    Landing,
    Intro,
    Story,
    Match,
}
