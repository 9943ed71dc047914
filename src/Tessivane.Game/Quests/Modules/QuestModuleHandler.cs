using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Carries out quest modules of one kind, and reports the end of each once.</summary>
public abstract class QuestModuleHandler : Component
{
    /// <summary>The end report. The quest engine replaces it before every run.</summary>
    public Action? OnEndModule { get; set; }

    protected bool IsRunningQuestModule { get; set; }
    protected bool ShouldStepWaitForThis { get; set; }
    protected bool ShouldNotifyThisWhenStepEnds { get; set; }

    public virtual void ResetHandler() => (IsRunningQuestModule, ShouldStepWaitForThis) = (false, false);

    /// <summary>A skip interrupts the module, which must then report nothing.</summary>
    public virtual void Stop()
    {
        OnEndModule = null;
        Log.Info("Skip the module");
    }

    /// <summary>An override sets the two step flags, calls this, and then starts its work.</summary>
    public virtual void Run(Module runThis)
    {
        Log.Info($"Run {runThis.ModuleType} module ");
        if (ShouldNotifyThisWhenStepEnds)
        {
            Log.Info("ShouldNotifyThisWhenStepEnds");
            HomeWorld.Quests.OnStepEnd += ResetHandler;
        }

        IsRunningQuestModule = true;
        if (ShouldStepWaitForThis)
            return;
        Log.Info("Animation >> Calling END MODULE right away...");
        EndModule();
    }

    public void EndModule()
    {
        if (!IsRunningQuestModule)
            return;
        // Cleared first: the report may start the next step, which may run this handler again.
        IsRunningQuestModule = false;
        OnEndModule?.Invoke();
    }

    protected void TakeStepFlags(Module module) =>
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (module.ShouldStepWaitForThis, module.ShouldNotifyThisWhenStepEnds);
}
