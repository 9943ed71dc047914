/*
 * Enabled objects enlist here, queue for their start, and join the step list only if their type
 * overrides a step hook. Both passes start pending objects first, then walk that list. LateStep
 * then drops those no longer live.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessivane.Engine.Core;

/// <summary>Starts and steps the live objects of one host, in the order in which they were enabled.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool> StepsByType = new();

    private readonly Queue<SceneObject> _toStart = new();
    private readonly List<SceneObject> _stepped = [];

    public void Enlist(SceneObject item)
    {
        if (!item.HasStarted)
            _toStart.Enqueue(item);

        // An object disabled and enabled again before the next prune still has its flag set, so it
        // is not listed twice.
        if (!item.IsListedForSteps && StepsByType.GetOrAdd(item.GetType(), Steps))
        {
            item.IsListedForSteps = true;
            _stepped.Add(item);
        }
    }

    public void StartPending()
    {
        while (_toStart.TryDequeue(out var item))
            item.Start();
    }

    public void Step(bool frozen) => ForEachStarted(frozen, static item => item.Step());

    public void LateStep(bool frozen)
    {
        ForEachStarted(frozen, static item => item.LateStep());
        // The predicate also clears the flag of what it removes, so enabling it later lists it
        // again.
        _stepped.RemoveAll(static item => !(item.IsListedForSteps = item.IsLive));
    }

    private void ForEachStarted(bool frozen, Action<SceneObject> action)
    {
        StartPending();
        // The count is taken once, so objects enlisted by a hook wait for the next pass.
        for (int i = 0, count = _stepped.Count; i < count; i++)
        {
            if (_stepped[i] is { IsLive: true, HasStarted: true } item && (!frozen || item.StepsWhileFrozen))
                action(item);
        }
    }

    private static bool Steps(Type type) => Overrides(type, "OnStep") || Overrides(type, "OnLateStep");

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(SceneObject);
}
