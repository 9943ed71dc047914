using Tessivane.Engine.Ui;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;

namespace Tessivane.Game.Social.Clans.Page;

/// <summary>A tab of the clan page. It stays active while another is shown, so it goes on listening and keeps its content.</summary>
public abstract class UIClanTab : Widget
{
    protected UIClanTab() => this.Filling().Visible = false;

    protected ClanHandler Clans { get; } = Online.Clans;

    public void SetTabActive(bool active)
    {
        Visible = active;
        OnSwitch(active);
    }

    protected virtual void OnSwitch(bool active) { }
}
