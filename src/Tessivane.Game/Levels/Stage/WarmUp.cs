using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.Levels.Hud;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Stage;

/// <summary>
/// Until the first move, draws out of sight what a cascade will need, and has its sounds rendered. Art is painted when it is first
/// drawn, which would otherwise hold up the busiest frames of all.
/// </summary>
internal sealed class WarmUp : Node
{
    private static readonly string[] LargeEffects = ["fx/fire-burst", "fx/shockwave", "fx/rays", "fx/trail", "fx/beam"];

    public WarmUp(LevelRun run)
    {
        (Layer, ClipRect) = (-2, Rect.Around(Vector2.Zero, new Vector2(0.02f)));
        var debris = Stores.Content.Load<DebrisCatalog>(DebrisCatalog.Address).Materials.SelectMany(material => material.Art);
        var specials = run.Level.Settings.SpecialPieces.Select(special => special.Icon!).Append("board/specials/rocket-half");
        Show(BoardParticles.Art.Concat(debris).Concat(specials), side: 1.3f);
        Show(LargeEffects.Concat(UIObjectivePanel.Portraits), side: 3);
        run.OnFirstMoveDone += Destroy;
    }

    protected override void OnStart() => Host.Current.Audio.PrepareAsync("board/").Forget();

    private void Show(IEnumerable<string> keys, float side) =>
        Add(keys.Distinct().Select(key => new Sprite(key) { Size = new Vector2(side) }));
}
