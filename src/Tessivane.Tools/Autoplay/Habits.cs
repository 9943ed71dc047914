using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Skipping;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Autoplay;

/// <summary>What the player likes to press on each page, and when they put the game down.</summary>
internal sealed class Habits(Random random)
{
    /// <summary>How many controls of one page are tried between two errands from the hub.</summary>
    private const int Curiosity = 6;

    private readonly List<Widget> _pressed = [];
    private readonly HashSet<Errand> _errandsDone = [];
    private int _sittings;
    private int _levelsStarted;
    private bool _isOutOfLives;
    private bool _spends;
    private bool _skips;
    private (int Stars, int Pack)? _turnedAwayAt;

    /// <summary>In some sittings the player hardly looks at the board and spends little, and so loses levels and lives.</summary>
    public bool IsCareless { get; private set; }

    private bool HasHadEnough => _isOutOfLives || _levelsStarted >= (IsCareless ? 9 : 4);

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    private static (int Stars, int Pack) Means => (Wallet.StarsCount, ProfileHelper.Profile.Story.CurrentPack);

    public void SitDown()
    {
        _errandsDone.RemoveWhere(errand => !errand.IsAlwaysThere || random.Next(6) == 0);
        (_levelsStarted, _isOutOfLives, _turnedAwayAt, IsCareless) = (0, false, null, random.Next(4) == 0);
    }

    /// <summary>The player comes back after some hours or the next day, and once in a while after a holiday.</summary>
    public Gesture? TimeToLeave() => HasHadEnough
        ? new Gesture.Restart(TimeSpan.FromHours((++_sittings % 16 == 0 ? 100 : random.Next(2) == 0 ? 22 : 3) + random.NextDouble()))
        : null;

    /// <summary>The controls worth pressing, the best first. The first that is in reach gets the tap.</summary>
    public IEnumerable<Widget?> Wishes(BaseUiPage page) => page switch
    {
        HomeUiPage hub when HasHadEnough => Errands(hub),
        HomeUiPage hub => [.. Errands(hub), _turnedAwayAt == Means ? null : hub.QuestMenuButton, hub.BoosterMenuButton],
        QuestMenuUiPage menu => [.. Quests(menu), .. menu.CloseButtons],
        SelectableItemUiPage designs => Designs(designs),
        UILevelDetailsPopup details => HasHadEnough ? details.CloseButtons : [.. Boosters(details), details.PlayButton],
        UIOutOfMovesPopup offer when !_spends || offer.Retries > 1 => [offer.DeclineOfferButton],
        LiveMenuUiPage or ExiteMenuUiPage => page.CloseButtons,
        RunningQuestUiPage => Story(),
        _ => [.. Untried(page), .. page.CloseButtons, .. Sight.Controls(page).Where(control => control is not (TextButton or TextField))],
    };

    public void Pressed(Widget control)
    {
        switch (control.FindAbove<UiPage>())
        {
            case HomeUiPage hub:
                _errandsDone.Add(Errand.Of(control, hub));
                _turnedAwayAt = control == hub.QuestMenuButton ? Means : _turnedAwayAt;
                StartAfresh();
                break;
            case UILevelDetailsPopup details when control == details.PlayButton:
                _levelsStarted++;
                _isOutOfLives = Wallet.Live is { LiveCount: <= 0, UnlimitedLive.IsUnlimitedOn: false };
                StartAfresh();
                break;
            default:
                _pressed.Add(control);
                break;
        }
    }

    private void StartAfresh()
    {
        _pressed.Clear();
        _spends = random.Next(IsCareless ? 8 : 2) == 0;
        _skips = random.Next(IsCareless ? 2 : 4) == 0;
    }

    /// <summary>
    /// A quest's letter, dialogue and skip button lie beside the stack of pages, so the quest's own page stays on top while they
    /// show. The letter is closed, and the dialogue tapped through line by line unless the player skips the quest.
    /// </summary>
    private IEnumerable<Widget?> Story() =>
    [
        .. StoryVerbs.Shown<LetterUiPage>()?.CloseButtons ?? [],
        _skips ? StoryVerbs.Shown<SkipUiPage>()?.SkipButton : null,
        .. StoryVerbs.Shown<DialoguePopUpUiPage>() is { } dialogue ? Sight.Controls(dialogue) : [],
    ];

    /// <summary>Each offer and event of the hub is looked into once in a sitting, and its other buttons now and then.</summary>
    private IEnumerable<Widget?> Errands(HomeUiPage hub) => Sight.Controls(hub)
        .Except([hub.QuestMenuButton, hub.BoosterMenuButton]).Where(button => !_errandsDone.Contains(Errand.Of(button, hub)));

    private IEnumerable<Widget> Quests(QuestMenuUiPage menu)
    {
        var home = ManagersSingleton.Managers!;
        var cards = menu.QuestTasks
            .Where(card => card.Active && home.QuestManager.Groups.GetQuestInCurrentPack(card.QuestIndex).NumStars <= Wallet.StarsCount);
        var endsTimer = home.ItemTimerManager.DoneEnabled || (_spends && !_pressed.Contains(menu.TimerQuestTask.Button));
        return Shuffled(endsTimer ? cards.Append(menu.TimerQuestTask) : cards).Select(card => card.Button);
    }

    private IEnumerable<Widget?> Designs(SelectableItemUiPage page) =>
        page.Items.Exists(cell => cell is { IsSelected: true, IsLocked: false } && _pressed.Contains(cell))
            ? [page.ConfirmButton]
            : Shuffled(page.Items.Where(cell => !cell.IsLocked));

    private IEnumerable<Widget> Boosters(UILevelDetailsPopup details) => details.StartBoosters
        .Where(slot => _spends && !slot.IsSelected && Wallet.CountOf(slot.Item) > 0 && !_pressed.Contains(slot));

    /// <summary>Empty fields come first, then the green buttons, which take, start and buy.</summary>
    private IEnumerable<Widget> Untried(BaseUiPage page) => _pressed.Count(control => control.FindAbove<UiPage>() == page) >= Curiosity
        ? []
        : Shuffled(Sight.Controls(page).Except(_pressed).Except(page.CloseButtons))
            .OrderBy(each => each switch { TextField { Text: "" } => 0, TextButton { Hue: Hue.Green } => 1, _ => 2 });

    private IEnumerable<T> Shuffled<T>(IEnumerable<T> items) => items.OrderBy(_ => random.Next());

    /// <summary>A button of the hub, known by its look, since the hub is built anew after every level.</summary>
    private sealed record Errand(Type Kind, string Look, bool IsAlwaysThere)
    {
        public static Errand Of(Widget button, HomeUiPage hub) => new(
            button.GetType(),
            string.Join(' ', button.FindAll<Picture>(includeInactive: true).Take(2).Select(picture => picture.Art)),
            button == hub.SettingsMenuButton || button == hub.FriendsButton || button == hub.ClanButton || button == hub.MailboxButton);
    }
}
