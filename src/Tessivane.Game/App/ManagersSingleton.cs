namespace Tessivane;

/// <summary>The home scene's managers, for code anywhere to reach.</summary>
public sealed class ManagersSingleton : Component
{
    private static readonly HostLocal<ManagersSingleton?> ManagersLinker = new();

    /// <summary>The registry is there from the moment it is made, so the scene's managers can use it as they wake in any order.</summary>
    public ManagersSingleton() => ManagersLinker.Value = this;

    /// <summary>Null outside the home scene.</summary>
    public static ManagersSingleton? Managers => ManagersLinker.Value;

    protected override void OnDestroy()
    {
        ProfileHelper.OnCoinValueChange = null;
        ProfileHelper.OnLiveValueChange = null;
        ProfileHelper.OnStarsValueChange = null;
        ProfileHelper.OnPlayedQuestValueChange = null;
        ProfileHelper.OnLiveValueChanged = null;
    }
}
