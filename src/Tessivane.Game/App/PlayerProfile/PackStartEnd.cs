namespace Tessivane.Game.App.PlayerProfile;

/// <summary>A run of quest packs, counted from 1, with both ends included.</summary>
public sealed record PackStartEnd(int Start, int End)
{
    public bool Holds(int pack) => Start <= pack && pack <= End;
}
