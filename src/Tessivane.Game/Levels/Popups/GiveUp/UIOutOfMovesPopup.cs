/*
 * Sells extra moves along a ladder of offers when a level cannot go on. Active fills in the unmet
 * goals and the current step before the base class shows the page. A purchase goes through
 * LevelManager: if it succeeds, the popup closes and the next step is readied, and if it is
 * refused, everything stays as it was. Declining runs the inherited GiveUp. Retries belongs to
 * this instance, and nothing here sets it back, so the climb lasts as long as the popup object
 * does.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Rewards.Parts;
using Tessivane.Game.Home.Wallet;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.GiveUp;

/// <summary>Shows what is still missing and sells more moves. Each offer bought makes the next one dearer.</summary>
public sealed partial class UIOutOfMovesPopup(LevelManager levelManager) : GiveUpPopup(levelManager)
{
    private readonly OfferLadder _ladder = Stores.Content.Load<OfferLadder>(OfferLadder.Address);

    /// <summary>The step of the ladder that is on offer.</summary>
    public int Retries { get; private set; }

    /// <summary>
    /// Retries stops at the last step, which keeps the index in range as long as the ladder has at
    /// least one step.
    /// </summary>
    private OfferLadder.Step Offer => _ladder.Steps[Retries];

    private bool IsLastStep => Retries == _ladder.Steps.Count - 1;

    public override void Active()
    {
        InitObjectives();
        InitBoosterRewards();
        // The middle flag turned on here is turned off again in ClosePage.
        WalletOverlayUiPage.Instance?.CallWallet(false, true, false);
        StandBesideOffer();
        base.Active();
    }

    public override void ClosePage()
    {
        base.ClosePage();
        WalletOverlayUiPage.Instance?.CallWallet(false, false, false);
    }

    protected override void OnRewardsLostShown()
    {
        // The animation below is for the Butler streak only; other losses are simply shown.
        if (!ProfileHelper.Profile.Wallet.ButlerData.IsButlerActivated())
            return;
        Log.Warning("showing rewards lost");
        RewardsLostContainer.PopIn(0.6f, from: 0.01f);
        // Counts on EventStakes.All yielding the streak first. The delay equals the 0.6 seconds of
        // the pop-in, so the picture loses its colour once it has arrived.
        LostItems.Children[0].Find<Picture>()!.GreyTo(1, 0.5f).Eased(Ease.Linear).Delayed(0.6f);
    }

    protected override void OnGivenUp()
    {
        if (LevelManager.IsEditorTest)
            LevelManager.TestPlayForever();
    }

    private void InitObjectives()
    {
        var run = LevelManager.Run;
        // The popup can also open with moves left, and then the title speaks of the clock and not
        // of the moves.
        _popup.Header.Title = run.CurrentMoves > 0 ? "ساعت زنگ زد!" : "حرکت‌هات تموم شد!";
        _remainingObjectives.DestroyChildren();
        // Only unmet goals appear, each with what is missing: a target of 20 with 14 done shows 6.
        _remainingObjectives.Add(run.Goals.ObjectivesCount
            .Where(counters => counters.FinalCount < counters.Goal.TargetCount)
            .Select(counters => new GoalView(counters.Goal.Objective, counters.Goal.TargetCount - counters.FinalCount, 112)));
        // With no unmet goal the whole well goes, its caption included.
        _remaining.Active = _remainingObjectives.Children.Count > 0;
    }

    private void InitBoosterRewards()
    {
        // The last step shows its boosters with a duration of 2 instead of 1, in line with the
        // doubleReward flag passed when it is bought. A step without boosters gives an empty list.
        var boosters = (Offer.Boosters ?? []).SelectMany(kind => new BoosterData(kind, Duration: IsLastStep ? 2 : 1).ToRewards());
        ShowOffer(Offer.AddedMoves, Offer.Helper is { } helper ? boosters.Append(new(Reward.GetRewardTypeWithItem(helper), 1)) : boosters);
        BuyOfferButton.Text = $"ادامه {Numbers.Plain(Offer.Price)}";
    }

    private void OnBuyOfferButtonClicked()
    {
        // Built before Retries moves on, so it carries the index of the offer that is being paid
        // for.
        var content = new OutOfMoveOfferContent(Retries, Offer.AddedMoves, Offer.Boosters ?? [], Offer.Helper);
        // A refusal leaves the popup open on the same step, and no event is sent.
        if (!LevelManager.BuyOutOfMovesOffer(content, doubleReward: IsLastStep, Offer.Price))
            return;

        ClosePage();
        // The last step is offered again and again at its own price. On a ladder of 3, Retries
        // goes 0, 1, 2 and stays at 2.
        if (!IsLastStep)
            Retries++;
        var game = GameManager.Instance;
        game.AnalyticsManager.SendDesignEvent(
            "Retry", [$"Step{Retries}", AnalyticsManager.LevelPart, game.GetTheActiveEventsForAnalytics()]);
    }
}
