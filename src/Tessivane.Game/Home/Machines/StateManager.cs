/*
 * Runs a home object's states with two instances of one class: a template, which holds
 * CurrentState, and a copy in the scene, which is what the player sees. SwitchState runs on the
 * template and hands it to the states, and they reach the copy through InstantietedObject. That
 * property builds the copy on first use, under the room that ParentRoomID names, so the room id
 * has to be right before the first switch.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Touch;

namespace Tessivane.Game.Home.Machines;

/// <summary>A small state machine. Quests switch its template, and the states act on the template's copy in the scene.</summary>
public abstract class StateManager : Node, IClickable
{
    private StateManager? _instantietedObject;

    protected StateManager(MachineDefinition definition, params BaseState[] stateList) : base(definition.Kind.ToString())
    {
        (Definition, ParentRoomID) = (definition, definition.RoomID);
        AllStates = stateList.ToDictionary(state => state.Name);
        Pictures = [.. definition.Pictures.Select((art, i) => definition.Place.Draw(art).Named(i == 0 ? "picture" : $"picture-{i + 1}"))];
        definition.Place.Put(this).With(new Node("body") { Pictures }, definition.Place.Outline(definition.Tap));
        // Just in front of the item that it stands on.
        Z -= 0.05f;
        Animator = Add(new Animator(definition.Clips));
    }

    public MachineDefinition Definition { get; }

    public IReadOnlyDictionary<string, BaseState> AllStates { get; }

    public BaseState? CurrentState { get; private set; }

    public int ParentRoomID { get; set; }

    public Animator Animator { get; }

    public PlayAnimationInAnimatorState AnimatorState { get; set; }

    /// <summary>The copy in the scene, placed when it is first asked for.</summary>
    public StateManager InstantietedObject => _instantietedObject = _instantietedObject.OrAbsent() ?? Instantiate();

    protected List<Sprite> Pictures { get; }

    public virtual void FingerDown() { }

    public virtual void FingerUp() { }

    public virtual void StartSystem() => Log.Info($"state manager {Name} Start system ");

    public void SetRoomID(int id) => ParentRoomID = id;

    public void SwitchState(BaseState state)
    {
        Log.Info($"{Name} >> SwitchState ");
        CurrentState?.OnExit(this);
        CurrentState = state;
        // Asking for the copy builds it if there is none yet, so it is in the scene and active
        // before OnEnter works on it.
        InstantietedObject.Active = true;
        state.OnEnter(this);
    }

    public BaseState? GetStateByName(string name)
    {
        if (AllStates.TryGetValue(name, out var state))
            return state;
        Log.Error($"Couldn't find base state with name: {name}, in state manager {Name}");
        // An unknown name gives the current state, so switching to the result leaves and re-enters
        // that state; before the first switch it is null.
        return CurrentState;
    }

    public void DisableObject() => InstantietedObject.Active = false;

    /// <summary>Starts the clip that loops at rest.</summary>
    public void PlayLoop(int index = 0)
    {
        Animator.Enabled = true;
        // An index past the end falls back to the first clip, so AnimationName needs at least one
        // entry.
        Animator.Play(Definition.AnimationName.ElementAtOrDefault(index) ?? Definition.AnimationName[0]);
    }

    private StateManager Instantiate()
    {
        Log.Warning(ParentRoomID == 0 ? "ParentRoomID == 0" : $"Garden >> room id = {ParentRoomID} ");
        // If no handler has this room id, the copy goes under the managers' own node.
        var parent = HomeWorld.Managers.RoomsManager.GetRoomSceneObjectByID(ParentRoomID) ?? HomeWorld.Managers.Node;
        return parent.Add(Definition.Build());
    }
}
