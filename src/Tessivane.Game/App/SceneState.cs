namespace Tessivane;

public enum SceneState
{
    Loading,
    Landing,
    Intro,
    Story,
    Match,
}
