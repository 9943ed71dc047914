using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.Levels;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Models;


namespace Tessivane.Tools.Driving;

/// <summary>Plays a level by real drags and taps.</summary>
public static class LevelVerbs
{
    private const float LongestTurn = 180;

    extension(GameDriver game)
    {
        public LevelManager LevelManager
        {
            get
            {
                game.Host.Host.MakeCurrent();
                return Linker.Link?.LevelManager ?? throw new InvalidOperationException("No level is being played.");
            }
        }

        /// <summary>The play under way.</summary>
        public LevelRun Play => game.LevelManager.Run;

        /// <summary>Starts in the level scene, with a level from the text of a level file in place of the profile's.</summary>
        /// <param name="asPlayer">As if the game had booted, which brings the tutorials and the locks.</param>
        /// <param name="prepare">Runs once the managers exist, before the scene is built.</param>
        public GameDriver StartLevel(string? levelText, bool asPlayer = false, Action<GameManager>? prepare = null)
        {
            game.Host.Host.MakeCurrent();
            Qandalor.Launch(game.Options with { HasLocalEvents = game.HasLocalEvents }, SceneNames.Level);
            GameManager.Instance.StartedFromLoadingPage = asPlayer;
            if (levelText is not null)
                GameManager.Instance.CurrentLevel = Level.Parse("Trial", levelText, BoardContent.Assets);
            GameManager.Instance.LoadLevelBackground();
            prepare?.Invoke(GameManager.Instance);
            game.Host.Step();
            return game;
        }

        /// <summary>Waits until the board is the player's, a tutorial step wants them, or the play has been decided.</summary>
        public GameDriver WaitForBoard()
        {
            game.WaitForScene(SceneNames.Level);
            var (run, tutorial) = (game.Play, game.Find<UITutorialPopup>());
            game.RunUntil(() => tutorial.Step is not null || IsDecided(run) || (!run.Locked && !tutorial.IsShowing), LongestTurn);
            return game;
        }

        /// <summary>Swipes from a cell or, with no direction, taps it twice.</summary>
        public void Swipe(Position cell, Position direction)
        {
            var board = game.LevelManager.BoardView;
            if (direction != Position.Zero)
            {
                game.Host.Drag(board.ScreenPointOf(cell), board.ScreenPointOf(cell + direction), frames: 2);
                return;
            }

            game.TapCell(cell);
            game.TapCell(cell);
        }

        public void TapCell(Position cell) => game.Host.Tap(game.LevelManager.BoardView.ScreenPointOf(cell));

        /// <summary>Does what each step of the tutorial asks, until it is over or as many steps have been done.</summary>
        public void FollowTutorial(int steps = int.MaxValue)
        {
            var tutorial = game.WaitForBoard().Find<UITutorialPopup>();
            for (var done = 0; done < steps && tutorial.Step is { FingerMove: var finger } step; done++, game.WaitForBoard())
            {
                if (step.HighlightedUITag != "")
                    game.Host.Tap(Scenes.FindByTag(step.HighlightedUITag)!);
                else if (finger.TargetPosition.IsNull)
                    game.Host.Tap(Screen.Size / 2);
                else if (finger.Direction is HandDirection.Tap or HandDirection.Pointer or HandDirection.None)
                    game.TapCell(finger.TargetPosition);
                else
                    game.Swipe(finger.TargetPosition, finger.Step);
                if (tutorial.Step == step)
                    throw new InvalidOperationException($"The tutorial step \"{step.Dialogue}\" does not answer its own gesture.");
            }
        }

        /// <summary>Makes the bot's move, after any tutorial, and waits for its end. Null when the play was already decided.</summary>
        public BotMove? MakeMove(LevelBot? bot = null)
        {
            game.FollowTutorial();
            var run = game.Play;
            if (IsDecided(run))
                return null;
            var move = (bot ?? new LevelBot(run.CurrentMoves)).ChooseMove(run.Board)
                ?? throw new InvalidOperationException("There is no move.");
            game.Swipe(move.From, move.Direction);
            if (!run.IsBusy)
                throw new InvalidOperationException($"The board did not take {move}; is something over it?");
            game.WaitForBoard();
            return move;
        }

        /// <summary>Plays, adding moves whenever they would run out, and skips the win sequence to the win popup.</summary>
        public void WinLevel()
        {
            var run = game.PlayToWin();
            game.Run(3.1f);
            game.Host.Tap(Screen.Size / 2);
            game.RunUntil(() => !run.IsBusy, LongestTurn);
        }

        /// <summary>Plays, adding moves whenever they would run out, until the level is won. The win sequence then begins.</summary>
        public LevelRun PlayToWin()
        {
            const int MostMoves = 400;
            var run = game.WaitForBoard().Play;
            for (var made = 0; run.GameResult == GameResult.Playing && made < MostMoves; made++)
            {
                run.AddMoves(run.CurrentMoves <= 1 ? 1 : 0);
                game.MakeMove();
            }

            if (run.GameResult is GameResult.Playing or GameResult.Loss)
                throw new InvalidOperationException("The bot could not win the level.");
            return run;
        }

        /// <summary>Throws away all moves but one, and makes that. The out-of-moves popup, or the Butler's, is then opening.</summary>
        public void LoseLevel()
        {
            game.FollowTutorial();
            var run = game.Play;
            run.AddMoves(1 - run.CurrentMoves);
            while (game.MakeMove() is not null)
            {
            }

            if (run.GameResult is GameResult.Win or GameResult.Finished)
                throw new InvalidOperationException("The last move won the level.");
        }

        /// <summary>Loses, and waits for the offer of more moves.</summary>
        public UIOutOfMovesPopup RunOutOfMoves()
        {
            game.LoseLevel();
            return game.WaitFor<UIOutOfMovesPopup>();
        }
    }

    private static bool IsDecided(LevelRun run) =>
        run.GameResult is GameResult.Win or GameResult.Finished || !(run.IsBusy || run.CanShowHint);
}
