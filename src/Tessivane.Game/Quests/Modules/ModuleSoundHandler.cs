/*
 * Plays a module's sound and ends the module once the clip's length has passed.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.App.Audio;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Modules;

public sealed class ModuleSoundHandler : QuestModuleHandler
{
    public override void Run(Module runThis)
    {
        TakeStepFlags(runThis);
        base.Run(runThis);
        StopRoutines();
        var (key, sounds) = (runThis.Sound.AudioClipName, Stores.Content.Sounds);
        if (!sounds.Exists(key))
        {
            // A missing sound must still report, or a waiting step would hear nothing.
            EndModule();
            return;
        }

        AudioManager.Play(key);
        After(sounds.LengthOf(key), EndModule);
    }
}
