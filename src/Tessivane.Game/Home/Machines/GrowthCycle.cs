namespace Tessivane.Game.Home.Machines;

/// <summary>The stages through which taps take a machine: it starts at one, and after the last it goes back to the first.</summary>
public sealed record GrowthCycle(string TriggerName, int StartState, int FirstState, int LastState)
{
    public const string StartTrigger = "Start";

    public static readonly GrowthCycle Garden = new("Grow", StartState: 3, FirstState: 2, LastState: 5);
    public static readonly GrowthCycle Tree = new("Tree", StartState: 2, FirstState: 2, LastState: 4);

    public IEnumerable<string> Triggers =>
        Enumerable.Range(FirstState, LastState - FirstState + 1).Select(TriggerFrom).Prepend(StartTrigger);

    public int After(int state) => state + 1 > LastState ? FirstState : state + 1;

    public string TriggerFrom(int state) => $"{TriggerName} {state}-{After(state)}";
}
