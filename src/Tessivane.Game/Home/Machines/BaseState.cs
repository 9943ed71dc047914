namespace Tessivane.Game.Home.Machines;

/// <summary>A state of a machine. Quests and saves name it by its class.</summary>
public abstract class BaseState
{
    public string Name => GetType().Name;

    public abstract void OnEnter(StateManager machine);

    public virtual void OnExit(StateManager machine) { }

    public virtual void OnUpdate(StateManager machine)
    {
    }
}
