using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Game.Home.Landscape;

namespace Tessivane.Game.Home.Characters;

/// <summary>A character's body: a front and a back skeleton playing the same clip, of which the yaw picks one and may mirror it.</summary>
public sealed class Puppet : Node
{
    private const string Rest = "idle";
    private const int BlinkLayer = 1;

    private readonly Skeleton _front;
    private readonly Skeleton[] _views;

    public Puppet(string name)
    {
        _views = [_front = new Skeleton($"{name}-front", Rest), new Skeleton($"{name}-back", Rest)];
        this.With(_views).Scaled(HomeLayers.ArtScale).Yaw = 180;
    }

    public IReadOnlyDictionary<string, Clip> Clips => _front.Animator.Clips;

    public string? CurrentClip => _front.Animator.Current()?.Name;

    public string? Skin
    {
        get => _front.Skin;
        set => Array.ForEach(_views, view => view.Skin = value);
    }

    /// <summary>Degrees from 0 to 360: 0 faces away, 90 right, 180 the viewer and 270 left.</summary>
    public float Yaw
    {
        get;
        set
        {
            field = (value % 360 + 360) % 360;
            var away = field is < 80 or > 280;
            (_front.Visible, _views[1].Visible) = (!away, away);
            Scale = new Vector2(field > 180 ? -1 : 1, 1) * HomeLayers.ArtScale;
        }
    }

    /// <summary>A clip that does not loop is followed by standing still.</summary>
    public void Play(string clip)
    {
        foreach (var animator in _views.Select(view => view.Animator))
        {
            animator.Stop(BlinkLayer);
            animator.Play(clip)?.Completed += () => animator.Play(Rest);
        }
    }

    public void Stop() => Play(Rest);

    protected override void OnEnable() => StartRoutine(Blink());

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.View.Range(2, 5));
            if (CurrentClip is Rest or "walk" or "talk" or "sit")
                _front.Animator.Play("blink", layer: BlinkLayer)?.Completed += () => _front.Animator.Stop(BlinkLayer);
        }
    }
}
