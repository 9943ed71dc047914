/*
 * Lets HandleDevTools reach a tab's panel when it hides them.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.DevTools.Panels;

public sealed record DevToolTab(string Name, Button Button, Node Panel);
