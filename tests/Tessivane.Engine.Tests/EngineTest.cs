/*
 * Gives each test its own headless host, with helpers that put a widget on a canvas, compare
 * points and take an expected error.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Tests;

/// <summary>A test on a fresh headless host, which fails if anything logs an error that it has not taken.</summary>
public abstract class EngineTest : IDisposable
{
    protected static readonly TextStyle Plain = new(40, Color.Black);

    protected HeadlessHost Game { get; } = new(screenSize: Screen.ReferenceSize);

    protected static Node Root => Scenes.Persistent;

    public void Dispose()
    {
        // The host is disposed before the check, so an error logged while it shuts down fails the
        // test too.
        Game.Dispose();
        Assert.Empty(Game.Errors);
        GC.SuppressFinalize(this);
    }

    protected static T OnCanvas<T>(T widget) where T : Node => Root.Add(new Canvas()).Add(widget);

    protected static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"{expected} ≠ {actual}");

    /// <summary>
    /// Demands exactly one error and clears the list, so that Dispose then finds it empty.
    /// </summary>
    protected string TakeError()
    {
        var error = Assert.Single(Game.Errors);
        Game.Errors.Clear();
        return error.Message;
    }
}
