/*
 * Fills the tasks tab with one fixed notice and nothing else.
 */
using Tessivane.Game.Social.Widgets;

namespace Tessivane.Game.Social.Clans.Page;

public sealed class UIClanTasksTab : UIClanTab
{
    public UIClanTasksTab() => Add(Parts.Nothing("فعلاً کاری نداریم؛ برو چند مرحله ببر!", "happy"));
}
