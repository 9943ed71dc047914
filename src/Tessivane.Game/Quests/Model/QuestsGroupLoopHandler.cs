namespace Tessivane.Game.Quests.Model;

public static class QuestsGroupLoopHandler
{
    /// <summary>Every module of one kind in a pack, with the index of its quest.</summary>
    public static List<(Module Module, int QuestIndex)> GetModules(QuestPack pack, Module.ModuleTypes kind) =>
    [
        .. pack.QuestsList.SelectMany((quest, index) =>
            quest.Modules.Where(module => module.ModuleType == kind).Select(module => (module, index))),
    ];
}
