/*
 * Turns an operator's command line into calls on ServerOperator. All gathers the command groups
 * and two single commands; each leaf is made by Verb, which attaches the inputs and an action.
 * When a command runs, that action passes the parse result and a callback to operate, which
 * supplies the ServerOperator and yields the exit code. The argument and option objects are
 * shared: the instance added to a command is also the key by which Values reads its input, so a
 * verb must list each symbol that its work reads.
 */
using System.CommandLine;
using Tessivane.Protocol;

namespace Tessivane.Backend.Operations;

/// <summary>The <see cref="ServerOperator"/> as commands. <paramref name="operate"/> opens the database for one of them.</summary>
internal sealed class OperatorCommands(Func<ParseResult, Func<ServerOperator, Task>, Task<int>> operate)
{
    private readonly Argument<string> collection = new("collection");
    private readonly Argument<string> key = new("key");
    private readonly Argument<string> file = new("file");
    private readonly Argument<string> code = new("code");
    private readonly Argument<string> username = new("username") { Description = "As the game's settings page shows it." };
    /// <summary>
    /// Not nullable, so leaving it out reads as 0, the same as "--coins 0".
    /// </summary>
    private readonly Option<int> coins = new("--coins");
    private readonly Option<string> pack = new("--pack") { Description = "A shop product's id, granted in place of coins." };
    /// <summary>
    /// Nullable, so that leaving it out (null) stays distinct from 0.
    /// </summary>
    private readonly Option<int?> uses = new("--uses") { Description = "How many accounts may redeem it." };
    private readonly Option<double?> days = new("--days") { Description = "For how many days from now it works." };
    private readonly Option<bool> cancel = new("--cancel");

    public IEnumerable<Command> All() =>
    [
        Records(),
        Gifts(),
        Qa(),
        Accounts(),
        Verb("reports", "Prints the players' reports.", [], (server, _) => PrintAsync(server.ReportsAsync())),
        Verb("backup", "Copies the SQLite database to a new file.", [file], (server, args) => server.BackUpAsync(args[file])),
    ];

    /// <summary>
    /// Files are read on the machine that runs the command. An unreadable one throws while the
    /// arguments are evaluated, before SetRecordAsync is called.
    /// </summary>
    private Command Records() => new("record", "The server's records: config, news, gameevents and shopoffers.")
    {
        Verb("list", "Prints a collection.", [collection], (server, args) => PrintAsync(server.RecordsAsync(args[collection]))),
        Verb("set", "Sets a record from a JSON file.", [collection, key, file], (server, args) =>
            server.SetRecordAsync(args[collection], args[key], File.ReadAllText(args[file]))),
        Verb("delete", "Deletes a record.", [collection, key], (server, args) => server.DeleteRecordAsync(args[collection], args[key])),
        Verb("release", "Lets the content folder decide a record again, from the next start.", [collection, key], (server, args) =>
            server.ReleaseRecordAsync(args[collection], args[key])),
    };

    /// <summary>
    /// The gift is built whole from this command line: an omitted option goes in as 0, an empty
    /// string or null. Days count from the moment the command runs and may be fractional, so
    /// "--days 1.5" expires 36 hours later, while "--days 0" is a value too and expires at once.
    /// </summary>
    private Command Gifts() => new("gift", "Gift codes.")
    {
        Verb("list", "Prints the codes and their use.", [], async (server, _) =>
            Print((await server.GiftCodesAsync()).Select(entry => new { entry.Gift, entry.Uses }))),
        Verb("set", "Adds or changes a code.", [code, coins, pack, uses, days], (server, args) => server.SetGiftCodeAsync(new(args[code])
        {
            Coins = args.Get(coins),
            Pack = args.Get(pack) ?? "",
            MaxUses = args.Get(uses),
            Expires = args.Get(days) is { } span ? DateTimeOffset.UtcNow.AddDays(span) : null,
        })),
        Verb("end", "Stops a code from paying.", [code], (server, args) => server.EndGiftCodeAsync(args[code])),
    };

    private Command Qa() => new("qa", "The accounts that may use the QA tools.")
    {
        Verb("list", "Prints them.", [], (server, _) => PrintAsync(server.QaAccountsAsync())),
        Verb("add", "Makes an account one; it may also be named by its id.", [username], (server, args) =>
            server.SetQaAsync(args[username], on: true)),
        Verb("remove", "Makes it a plain account again.", [username], (server, args) => server.SetQaAsync(args[username], on: false)),
    };

    /// <summary>
    /// "read" writes the stored text as it is, with no newline added, so its output can be saved
    /// and given to "write". "force-download" switches the flag on unless --cancel is present.
    /// </summary>
    private Command Accounts() => new("account", "One player's account.")
    {
        Verb("show", "Prints it.", [username], async (server, args) => Print([await server.AccountAsync(args[username])])),
        Verb("read", "Prints one of its stored objects.", [username, collection, key], async (server, args) =>
            Console.Write(await server.ReadSaveAsync(args[username], new(args[collection], args[key])))),
        Verb("write", "Replaces one of its stored objects from a JSON file.", [username, collection, key, file], (server, args) =>
            server.WriteSaveAsync(args[username], new(args[collection], args[key]), File.ReadAllText(args[file]))),
        Verb("force-download", "Has its game load the cloud copy at the next start.", [username, cancel], (server, args) =>
            server.ForceDownloadAsync(args[username], on: !args.Get(cancel))),
    };

    /// <summary>
    /// Arguments are positional and parsed in the order of inputs: [collection, key, file] takes
    /// "news a1 a1.json". Reordering them changes the command line, whereas options are found by
    /// name.
    /// </summary>
    private Command Verb(string name, string description, Symbol[] inputs, Func<ServerOperator, Values, Task> work)
    {
        var command = new Command(name, description);
        foreach (var argument in inputs.OfType<Argument>())
            command.Add(argument);
        foreach (var option in inputs.OfType<Option>())
            command.Add(option);
        // Runs only when the command is invoked. The task from work must cover everything it does,
        // since operate sees nothing else of it.
        command.SetAction(args => operate(args, server => work(server, new Values(args))));
        return command;
    }

    /// <summary>
    /// Awaits the whole list first, so a failed query prints nothing.
    /// </summary>
    private static async Task PrintAsync<T>(Task<IReadOnlyList<T>> items) => Print(await items);

    // One JSON value to a line, which also keeps a player's text from sending control codes to the terminal.
    private static void Print<T>(IEnumerable<T> items)
    {
        foreach (var item in items)
            Console.WriteLine(ServerJson.Write(item));
    }

    private sealed class Values(ParseResult args)
    {
        public string this[Argument<string> argument] => args.GetRequiredValue(argument);

        /// <summary>
        /// An omitted option gives the type's default: 0 for int, false for bool, null for the
        /// nullable ones.
        /// </summary>
        public T? Get<T>(Option<T> option) => args.GetValue(option);
    }
}
