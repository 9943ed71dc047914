namespace Tessivane.Tools.Bench;

/// <summary>A measurement that <c>bench</c> offers under its name. It prints its figures beside their budgets.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>
    /// Whether it needs the game to render its sounds as on a player's machine, whose sound device holds them too; it then gets a
    /// device that hears in silence, also on a machine without one.
    /// </summary>
    bool Hears => false;

    /// <summary>Whether it draws in a window, and so needs a display.</summary>
    bool OpensWindow => true;

    Task RunAsync();
}
