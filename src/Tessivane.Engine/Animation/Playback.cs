/*
 * Keeps the clock of one clip: Animator moves it on with Advance, then samples the clip's tracks
 * at Time.
 */
namespace Tessivane.Engine.Animation;

/// <summary>A clip being played. One that does not loop holds its last frame.</summary>
public sealed class Playback
{
    internal Playback(string name, Clip clip, bool loop) => (Name, Clip, Loop) = (name, clip, loop);

    public event Action? Completed;

    public string Name { get; }

    public Clip Clip { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public bool IsDone { get; private set; }

    internal void Advance(float seconds, Action<string>? raise)
    {
        if (IsDone)
            return;

        var (from, to) = (Time, Time + seconds);
        IsDone = !Loop && to >= Clip.Length - 1e-4f;
        // The lower bound keeps a looping clip of length 0 from making the time NaN.
        Time = IsDone ? Clip.Length : to % Math.Max(Clip.Length, 1e-4f);
        // An event exactly at the new time waits for the next step, unless this is the last.
        // Looping over length 1 from 0.9 to 1.1 raises events at 0.95 and, since 0.05 + 1 < 1.1,
        // at 0.05.
        foreach (var (time, name) in Clip.Events)
        {
            if ((time >= from && (time < to || IsDone)) || (Loop && time + Clip.Length < to))
                raise?.Invoke(name);
        }

        if (IsDone)
            Completed?.Invoke();
    }
}
