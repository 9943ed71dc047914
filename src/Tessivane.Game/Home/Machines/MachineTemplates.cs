using Tessivane.Engine.Content;
using Tessivane.Game.App;

namespace Tessivane.Game.Home.Machines;

/// <summary>The one template of each machine, kept in the asset cache. Its address is its file's name, such as "TreeMachine".</summary>
public static class MachineTemplates
{
    public static StateManager? Load(string address)
    {
        if (AssetsManager.Instance.TryGetAsset(address, out var known))
            return known as StateManager;
        if (!Stores.Content.Exists(MachineDefinition.Folder + address))
            return null;
        var template = Stores.Content.Load<MachineDefinition>(MachineDefinition.Folder + address).Build();
        AssetsManager.Instance.AddAsset(address, template);
        return template;
    }
}
