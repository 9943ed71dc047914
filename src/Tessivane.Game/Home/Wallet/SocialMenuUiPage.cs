namespace Tessivane;

/// <summary>An empty shell for social tabs. Nothing opens it: clans, friends and the mailbox have pages of their own.</summary>
public sealed class SocialMenuUiPage : BaseUiPage
{
    public Row TabButtonsContainer { get; } = new(gap: 8);
    public Widget TabsContainer { get; } = new();
    public List<Button> TabButtons { get; private set; } = [];
    public List<Node> Tabs { get; private set; } = [];

    protected override Node Build() => new Popup("دوستان") { TabButtonsContainer, TabsContainer };

    protected override void OnWake()
    {
        base.OnWake();
        (TabButtons, Tabs) = (TabButtonsContainer.FindAll<Button>(), TabsContainer.FindAll<Node>());
    }
}
