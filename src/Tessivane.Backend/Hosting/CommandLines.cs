using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tessivane.Backend.Hosting;

/// <summary>
/// How the game, the server and the tools answer their command lines: a mistake in one, or in what it names, is a line on the error
/// stream that says what was wrong, and exit code 1. The help comes only when asked for, and no type or stack trace comes at all.
/// </summary>
public static class CommandLines
{
    /// <summary>Runs the chosen command on this thread, as a program whose window must stay on its first thread does.</summary>
    public static int Invoke(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        return Refused(parsed, Console.Error) ? 1 : parsed.Invoke();
    }

    /// <param name="wrongInput">Whether a failure of the chosen command's action is the fault of what it was given, such as a file
    /// that is not what it should be, rather than of the program; such a failure is told in its one line.</param>
    /// <param name="errors">Where the line goes; the error stream by default.</param>
    public static async Task<int> InvokeAsync(
        RootCommand root, string[] args, Func<Exception, bool>? wrongInput = null, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        var parsed = root.Parse(args);
        if (Refused(parsed, errors))
            return 1;

        try
        {
            return await parsed.InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = wrongInput is null });
        }
        catch (Exception error) when (wrongInput?.Invoke(error) is true)
        {
            errors.WriteLine($"{CommandName(parsed)}: {error.Message}");
            return 1;
        }
        catch (Exception error) when (wrongInput is not null)
        {
            // A fault of the program keeps its stack trace, for whoever mends it.
            errors.WriteLine($"Unhandled exception: {error}");
            return 1;
        }
    }

    /// <summary>Refuses a value that reads as a <typeparamref name="T"/> but fails the test; one that does not read keeps its own error.</summary>
    public static void Require<T>(this Option<T> option, Func<T, bool> holds, string error) => option.Validators.Add(result =>
    {
        try
        {
            if (result.Tokens.Count > 0 && !holds(result.GetValueOrDefault<T>()))
                result.AddError(error);
        }
        catch (InvalidOperationException)
        {
            // The value does not read as a T, which the parser reports.
        }
    });

    /// <summary>Tells the first mistake in the command line, if there is one.</summary>
    private static bool Refused(ParseResult parsed, TextWriter errors)
    {
        if (parsed.Errors is not [var first, ..])
            return false;
        errors.WriteLine($"{CommandName(parsed)}: {Reworded(first)}");
        return true;
    }

    /// <summary>The subcommand as typed, or the program's name where there is none.</summary>
    private static string CommandName(ParseResult parsed)
    {
        var names = new List<string>();
        for (SymbolResult? result = parsed.CommandResult; result is CommandResult { Parent: CommandResult } command; result = command.Parent)
            names.Insert(0, command.Command.Name);
        return names is [] ? parsed.RootCommandResult.Command.Name : string.Join(' ', names);
    }

    /// <summary>A value that does not read is told by what it should have been, not by the type it was read as.</summary>
    private static string Reworded(ParseError error)
    {
        var (name, type, tokens) = error.SymbolResult switch
        {
            OptionResult option => (option.Option.Name, option.Option.ValueType, option.Tokens),
            ArgumentResult argument => (argument.Argument.Name, argument.Argument.ValueType, argument.Tokens),
            _ => ("", typeof(object), []),
        };
        type = Nullable.GetUnderlyingType(type) ?? type;
        var wanted = type == typeof(int) || type == typeof(long) ? "a whole number"
            : type == typeof(double) || type == typeof(float) ? "a number"
            : null;
        return wanted is not null && tokens is [var token, ..] && error.Message.StartsWith("Cannot parse argument", StringComparison.Ordinal)
            ? $"{name} takes {wanted}, not \"{token.Value}\"."
            : error.Message;
    }
}
