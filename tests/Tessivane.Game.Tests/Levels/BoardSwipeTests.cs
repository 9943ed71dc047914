using Tessivane.Models;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Levels;

public sealed class BoardSwipeTests
{
    // Purple in the middle and two purples at the end of each arm: a swap one way matches that arm alone, and no purple
    // falls in, so the arm that is no longer purple at its far end tells the way the middle piece went.
    private const string Cross = """
        r g b p g b r
        g b r p b r g
        b r g b r g b
        p p b p g p p
        g b r g b r g
        b r g p r g b
        r g b p g b r
        """;

    private static readonly Position Middle = new(3, 3);

    [Theory]
    [InlineData(1, 0, 1, 1, 0)]
    [InlineData(0, -1, 8, 0, -1)]
    [InlineData(0.33f, -1, 1, 0, -1)]
    [InlineData(-0.33f, 1, 1, 0, 1)]
    [InlineData(0.33f, -1, 8, 0, -1)]
    [InlineData(-1, 0.33f, 1, -1, 0)]
    [InlineData(1, -0.45f, 1, 1, 0)]
    [InlineData(0.6f, 0.6f, 1, 1, 0)]
    [InlineData(-0.6f, -0.6f, 8, -1, 0)]
    public void A_swipe_swaps_the_way_it_mostly_went(float cellsX, float cellsY, int steps, int x, int y)
    {
        Assert.Equal(new Position(x, y), Swiped(cells => Straight(cells * new Vector2(cellsX, cellsY), steps)));
    }

    [Theory]
    [InlineData(0.4f, 0, 0.4f, -1, 1, 0)]
    [InlineData(0, -0.4f, 1, -0.4f, 0, -1)]
    public void A_slow_swipe_that_turns_keeps_the_way_it_first_passed_the_threshold(
        float firstX, float firstY, float thenX, float thenY, int x, int y)
    {
        Assert.Equal(new Position(x, y), Swiped(cells =>
            [.. Straight(cells * new Vector2(firstX, firstY), 6), .. Straight(cells * new Vector2(thenX - firstX, thenY - firstY), 6)
                .Select(step => step + cells * new Vector2(firstX, firstY))]));
    }

    [Theory]
    [InlineData(15, 0, 0, 0)]
    [InlineData(-15.5f, 0, -1, 0)]
    [InlineData(12, 15, 0, 0)]
    [InlineData(0, 15.5f, 0, 1)]
    [InlineData(15.5f, 15.5f, 1, 0)]
    public void A_swipe_counts_once_it_is_past_fifteen_pixels(float pixelsX, float pixelsY, int x, int y)
    {
        Assert.Equal(new Position(x, y), Swiped(_ => [new Vector2(pixelsX, pixelsY)]));
    }

    private static Vector2[] Straight(Vector2 to, int steps) =>
        [.. Enumerable.Range(1, steps).Select(step => to * step / steps)];

    /// <summary>Presses the middle cell, moves by each offset of the path in a step of its own, and tells where the middle piece went.</summary>
    private static Position Swiped(Func<Vector2, Vector2[]> path)
    {
        using var game = new GameDriver().StartLevel(Specimens.Level("red:999", Cross, colours: "r g b")).WaitForBoard();
        var (board, grid) = (game.LevelManager.BoardView, game.Play.Board.CurrentBoard);
        var purple = grid[Middle].Piece;
        var start = board.ScreenPointOf(Middle);

        game.Host.Host.InputQueue.Press(start);
        game.Host.Step();
        foreach (var offset in path(board.ScreenBoundsOf(Middle).Size))
        {
            game.Host.Host.InputQueue.Move(start + offset);
            game.Host.Step();
        }

        game.Host.Host.InputQueue.Release(start + path(board.ScreenBoundsOf(Middle).Size)[^1]);
        game.WaitForBoard();

        Position[] ends = [new(3, 0), new(3, 6), new(6, 3), new(0, 3)];
        Position[] ways = [new(0, -1), new(0, 1), new(1, 0), new(-1, 0)];
        var gone = Array.FindIndex(ends, end => grid[end].Piece != purple);
        return gone < 0 ? Position.Zero : ways[gone];
    }
}
