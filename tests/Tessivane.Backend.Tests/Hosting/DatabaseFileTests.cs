/*
 * Checks what a server makes of its SQLite file after a stop, and of things that stand in the
 * place of the file, its journals or its folder. Each test changes the disk in the callback that
 * RestartAsync runs while the server is stopped, then judges the restarted server by its errors
 * and by reads or writes. Whatever is in the way has to be moved aside with its contents kept, not
 * deleted.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;

namespace Tessivane.Backend.Tests.Hosting;

/// <summary>The SQLite file of a server inside the game, as the game's quitting and the player's disk leave it.</summary>
public sealed class DatabaseFileTests : ServerTest
{
    /// <summary>
    /// The name hides System.IO.File inside this class, hence the full name wherever that type is
    /// used.
    /// </summary>
    private string File => Path.Combine(Sandbox.Data, "server.db");

    [SqliteFact]
    public async Task AfterAnOrderlyStopTheFileAloneHoldsEverythingAndTheJournalIsEmpty()
    {
        var player = await NewPlayerAsync();
        await Client.WriteObjectAsync(player, "Game", "Wallet", "700");

        await RestartAsync(() =>
        {
            Assert.Equal(0, new FileInfo(File + "-wal") is { Exists: true } wal ? wal.Length : 0);
            // With both journals gone, the 700 read after the restart can only have come from the
            // main file.
            foreach (var journal in new[] { "-wal", "-shm" })
                System.IO.File.Delete(File + journal);
        });

        Assert.Equal("700", (await Client.ReadObjectAsync(player, "Game", "Wallet"))?.Value);
    }

    /// <summary>
    /// A folder for the file takes its journal aside with it; a folder or a link for the journal leaves the file as it is, since
    /// SQLite refuses to follow a link there.
    /// </summary>
    [SqliteTheory]
    [InlineData("", false)]
    [InlineData("-wal", false)]
    [InlineData("-shm", false)]
    [InlineData("-wal", true)]
    [InlineData("-shm", true)]
    public async Task WhatStandsInThePlaceOfTheFileOrItsJournalIsSetAsideAndTheServerStarts(string suffix, bool link)
    {
        var player = await NewPlayerAsync();
        await Client.WriteObjectAsync(player, "Game", "Wallet", "700");
        var target = Path.Combine(Sandbox.Data, "..", "elsewhere");

        await RestartAsync(() =>
        {
            // Delete does not throw where the file is missing, as a journal may be after the stop.
            System.IO.File.Delete(File + suffix);
            if (link)
                System.IO.File.CreateSymbolicLink(File + suffix, target);
            else
                System.IO.File.WriteAllText(Path.Combine(Directory.CreateDirectory(File + suffix).FullName, "note"), "kept");
        });

        var aside = File + suffix + ".damaged-1";
        Assert.Equal($"The server could not open its database as it stood; it was set aside as {aside}.", Assert.Single(TakeErrors()));
        if (link)
            Assert.Equal(target, new FileInfo(aside).LinkTarget);
        else
            Assert.Equal("kept", System.IO.File.ReadAllText(Path.Combine(aside, "note")));
        // With the main file aside, its accounts are gone too, so a new player has to sign up;
        // otherwise the old wallet must still be there.
        if (suffix == "")
            await Client.WriteObjectAsync(await NewPlayerAsync(), "Game", "Wallet", "0");
        else
            Assert.Equal("700", (await Client.ReadObjectAsync(player, "Game", "Wallet"))?.Value);
    }

    [SqliteFact]
    public async Task AFileInThePlaceOfTheServersFolderIsSetAsideAndAFreshDatabaseStarts()
    {
        await RestartAsync(() =>
        {
            Directory.Delete(Sandbox.Data, recursive: true);
            System.IO.File.WriteAllText(Sandbox.Data, "kept");
        });

        var aside = Sandbox.Data + ".damaged-1";
        Assert.Equal($"A file stood in the place of the server's folder; it was set aside as {aside}.", Assert.Single(TakeErrors()));
        Assert.Equal("kept", System.IO.File.ReadAllText(aside));
        await Client.WriteObjectAsync(await NewPlayerAsync(), "Game", "Wallet", "0");
    }
}
