using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.QuestMenu;

/// <summary>An empty page that keeps the hub and the wallet away while a quest plays.</summary>
public sealed class RunningQuestUiPage : BaseUiPage
{
    private bool _isOver;

    public RunningQuestUiPage() => (ShouldPagePlaySound, ShouldHideWalletMenu) = (false, true);

    /// <summary>If the quest ended while another page lay over this one, it leaves as soon as it is uncovered.</summary>
    public override void Active()
    {
        _isOver &= Pages.IsPageInStack(PageName);
        base.Active();
        if (_isOver)
            Close();
    }

    protected override Node Build() => new Widget().Filling().Blocking();

    protected override void OnWake()
    {
        base.OnWake();
        Pages.OnRunningQuestEnd += Close;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Pages.OnRunningQuestEnd -= Close;
    }

    private void Close()
    {
        _isOver = true;
        if (!IsOpen)
            return;
        WalletOverlayUiPage.Instance?.Delay = 0.5f;
        ClosePage();
    }
}
