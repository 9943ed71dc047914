namespace Tessivane.Tools.Bench;

/// <summary>A measurement that <c>bench</c> offers under its name. It prints its figures beside their budgets.</summary>
internal interface IBenchmark
{
    string Name { get; }

    Task RunAsync();
}
