/*
 * Stacks messages as full-width labels in a column. The first instance to wake becomes the shared
 * one and a later one destroys itself; until then Instance is null.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.DevTools.Console;

/// <summary>A column of on-screen messages.</summary>
public sealed class PrintLog() : Column(gap: 12)
{
    private static readonly HostLocal<PrintLog?> Local = new();

    public static PrintLog? Instance => Local.Value;

    public void CreateLog(string logTxt) => Add(DevKit.Text(logTxt).FullWidth());

    protected override void OnWake()
    {
        if (Instance is null)
            Local.Value = this;
        else
            Destroy();
    }
}
