/*
 * Turns the argument array into an AppOptions record and an exit code. Run declares the options,
 * binds them to the launch callback and parses; only a parse without errors is invoked, and the
 * callback's result then becomes the exit code. WholeNumber serves as the parser of the integer
 * options and reports through the parse result, so its messages reach the same error check as the
 * library's own.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Vellmark.App;

/// <summary>
/// Parses the app's options and hands them to the launcher. A bad option or value ends the run with
/// one line on standard error and <see cref="ExitCodes.BadCommandLine"/>.
/// </summary>
public static class CommandLine
{
    public static int Run(string[] args, Func<AppOptions, int> launch, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        var headless = new Option<bool>("--headless") { Description = "Run without a window; frames use a fixed frame time." };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames through the normal quit path.", CustomParser = r => WholeNumber(r, min: 0) };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame (window mode)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Where saved data goes." };
        var input = new Option<string?>("--input") { Description = "Replay scripted touches (JSON lines: frame, phase, x, y in screen pixels)." };
        var seed = new Option<int?>("--seed") { Description = "Seed of every random source, for reproducible runs.", CustomParser = r => WholeNumber(r, min: int.MinValue) };
        var stats = new Option<string?>("--stats") { Description = "Write a JSON summary of frame times and allocations at exit." };
        var verbose = new Option<bool>("--verbose") { Description = "Show every log line on the console, and write the debug lines to the log file." };

        var root = new RootCommand("A merge-car casual game.") { headless, frames, screenshot, dataDir, input, seed, stats, verbose };
        // The arguments are positional and must follow the record's order: several neighbours are
        // nullable strings, so a swap would still compile.
        root.SetAction(r => launch(new AppOptions(
            r.GetValue(headless),
            r.GetValue(frames),
            r.GetValue(screenshot),
            r.GetValue(dataDir),
            r.GetValue(input),
            r.GetValue(seed),
            r.GetValue(stats),
            r.GetValue(verbose))));
        ParseResult parsed = root.Parse(args);
        // Checked before Invoke so that launch does not run on bad input; when there are several
        // errors, just the first is printed.
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine($"vellmark: {parsed.Errors[0].Message} (--help lists the options)");
            return ExitCodes.BadCommandLine;
        }
        // An error past the parse is the app's own to report, in one line.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Null is also what an absent option yields, so each failure adds an error, and that is what
    /// stops the run.
    /// </summary>
    private static int? WholeNumber(ArgumentResult result, int min)
    {
        // The cast holds because this parser is attached to options; on a bare argument it would
        // fail.
        string name = ((OptionResult)result.Parent!).Option.Name;
        if (result.Tokens.Count != 1)
        {
            result.AddError($"{name} needs one value");
            return null;
        }
        string text = result.Tokens[0].Value;
        // BigInteger lets a number too large for int reach the range check: 3000000000 for
        // --frames gets the "from 0 to 2147483647" message, while 1.5 is refused here.
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out BigInteger value))
        {
            result.AddError($"{name} needs a whole number, not \"{text}\"");
            return null;
        }
        if (value < min || value > int.MaxValue)
        {
            result.AddError($"{name} must be from {min.ToString(CultureInfo.InvariantCulture)} to {int.MaxValue.ToString(CultureInfo.InvariantCulture)}, not {text}");
            return null;
        }
        // The range check above keeps this cast from overflowing.
        return (int)value;
    }
}
