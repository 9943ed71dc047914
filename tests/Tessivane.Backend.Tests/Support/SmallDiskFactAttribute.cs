/*
 * Marks a test that demands SmallDisk.CanMount: Linux, the root user and no PostgreSQL configured.
 */
using System.Runtime.CompilerServices;
using Tessivane.Tests;

namespace Tessivane.Backend.Tests.Support;

public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute([CallerMemberName] string name = "") =>
        this.Demand(SmallDisk.CanMount, "needs root on Linux to mount a small disk, and SQLite", name);
}
