/*
 * Gives tests a page with a name of their choosing, built by their own function or else as a plain
 * popup titled with that name.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Tests.App;

internal sealed class TestPage : BaseUiPage
{
    private readonly Func<Node> _build;

    public TestPage(string name, Func<Node>? build = null) => (PageName, _build) = (name, build ?? (() => new Popup(name)));

    protected override Node Build() => _build();
}
