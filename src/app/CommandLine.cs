/*
 * Turns the arguments into a RunOptions and returns the exit code of the start delegate that
 * receives it. Custom parsers check single values while the line is parsed, and Objection then
 * checks how the options combine. ToOptions fills in the defaults last, so it relies on both
 * having passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Krin.App;

/// <summary>Reads the options, and answers --help and bad usage itself.</summary>
internal static class CommandLine
{
    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "No window and no sound device; everything else runs",
    };
    /// <summary>
    /// Also fixes the seed: without --seed, ToOptions takes 0 here instead of a random one.
    /// </summary>
    private static readonly Option<bool> Fast = new("--fast")
    {
        Description = "Every frame is 1/60 s and none waits, so a run repeats exactly",
    };
    private static readonly Option<int?> Seed = new("--seed")
    {
        HelpName = "N",
        CustomParser = WholeNumber,
        Description = "Seed every random source",
    };
    /// <summary>
    /// Left out, it stays null, and a comparison with null is false, so the frame count then never
    /// ends the run.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames")
    {
        HelpName = "N",
        CustomParser = WholeNumber,
        Description = "Stop after N frames of play",
    };
    private static readonly Option<string> Screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "Write the last frame as a 720x1280 PNG",
    };
    /// <summary>
    /// Objection does not ask for this folder to exist, unlike --package and --scripts, because the
    /// engine makes it at the start.
    /// </summary>
    private static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "The persistent folder (default: the user's data folder)",
    };
    private static readonly Option<string> Package = new("--package")
    {
        HelpName = "DIR",
        Description = "Another packaged folder than artifacts/package",
    };
    private static readonly Option<string> Scripts = new("--scripts")
    {
        HelpName = "DIR",
        Description = "Pack this folder of .lua files as the script bundle",
    };
    private static readonly Option<string> Game = new("--game")
    {
        HelpName = "NAME",
        Description = "Open that game, 'battle' or 'world' at once",
    };
    /// <summary>
    /// Null when left out, which lets Objection reject --level without --game. The default of 1 is
    /// therefore filled in by ToOptions; set here, it would look like a level that was given.
    /// </summary>
    private static readonly Option<int?> Level = new("--level")
    {
        HelpName = "N",
        CustomParser = WholeNumber,
        Description = "The level that --game opens (default: 1)",
    };
    /// <summary>
    /// An array option would otherwise accept several values. Here one token names a file, and the
    /// array holds that file's lines.
    /// </summary>
    private static readonly Option<InputLine[]> Input = new("--input")
    {
        HelpName = "FILE",
        Description = "Replay lines 'FRAME down|move|up X Y' and 'FRAME key NAME'",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ReadInput,
    };
    /// <summary>
    /// Replaces only a normal exit code; any other code that the run ends with stands.
    /// </summary>
    private static readonly Option<bool> Strict = new("--strict")
    {
        Description = "Exit 3 if an exception or a script error reached the engine",
    };

    public static int Run(string[] args, Func<RunOptions, int> start)
    {
        var command = new RootCommand("Krin: the client of a strategy game, with its mini-games.")
        {
            Headless,
            Fast,
            Seed,
            Frames,
            Screenshot,
            Data,
            Package,
            Scripts,
            Game,
            Level,
            Input,
            Strict,
        };
        // Never invoked: it gives the command an action of its own, which the comparison below
        // tells apart from that of --help.
        command.SetAction(_ => { });
        var parsed = command.Parse(args);
        // For --help the parsed action is the help option's, so the library prints the answer and
        // supplies the exit code. With errors this is skipped, so that the message below is the
        // one printed.
        if (parsed.Errors.Count == 0 && parsed.Action != command.Action)
            return parsed.Invoke();
        // Objection runs only when the parser found no error, so it reads values that were
        // converted. One problem is reported at a time.
        if ((parsed.Errors.FirstOrDefault()?.Message ?? Objection(parsed)) is not { } problem)
            return start(ToOptions(parsed));
        Console.Error.WriteLine($"{problem} See ./run.sh --help.");
        return ExitCodes.BadUsage;
    }

    private static string? Objection(ParseResult parsed)
    {
        // A missing --frames is null, and null < 0 is false, so it passes; so does 0.
        if (parsed.GetValue(Frames) < 0)
            return "--frames cannot be negative.";
        if (parsed.GetValue(Level) is not null && parsed.GetValue(Game) is null)
            return "--level needs --game.";
        // A headless run opens no window, so there would be no host to save the picture.
        if (parsed.GetValue(Headless) && parsed.GetValue(Screenshot) is not null)
            return "--screenshot needs a window; leave --headless out.";
        // Evaluated lazily, so the first missing folder ends the search, --package before
        // --scripts. An option left out is null and does not match the pattern; the default
        // package folder is not checked here.
        return new[] { Package, Scripts }
            .Where(option => parsed.GetValue(option) is { } folder && !Directory.Exists(folder))
            .Select(option => $"{option.Name}: there is no folder '{parsed.GetValue(option)}'.")
            .FirstOrDefault();
    }

    // Without --seed a run draws its seed here, once, from the system: the one source that need not repeat.
#pragma warning disable RS0030
    private static RunOptions ToOptions(ParseResult parsed) =>
        new()
        {
            Headless = parsed.GetValue(Headless),
            Fast = parsed.GetValue(Fast),
            Strict = parsed.GetValue(Strict),
            Seed = parsed.GetValue(Seed) ?? (parsed.GetValue(Fast) ? 0 : Random.Shared.Next()),
            Frames = parsed.GetValue(Frames),
            Screenshot = parsed.GetValue(Screenshot),
            DataFolder = Path.GetFullPath(parsed.GetValue(Data) ?? UserDataFolder()),
            PackageFolder = Path.GetFullPath(
                parsed.GetValue(Package) ?? Path.Combine(AppContext.BaseDirectory, "../package")
            ),
            ScriptsFolder = parsed.GetValue(Scripts),
            Game = parsed.GetValue(Game),
            Level = parsed.GetValue(Level) ?? 1,
            Input = parsed.GetValue(Input) ?? [],
            InputFile = parsed.GetResult(Input)?.Tokens.FirstOrDefault()?.Value,
        };
#pragma warning restore RS0030

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet. The default would give
    /// an empty string, and "krin" would then resolve against the working directory.
    /// </summary>
    private static string UserDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "krin"
        );

    /// <summary>The parser's own message would name the runtime's type rather than what was wrong.</summary>
    private static int? WholeNumber(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        // "-5" parses, and a negative --frames is left to Objection. "2.5", "1,000", " 7" and
        // 3000000000, which overflows an int, all fail.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            return number;
        // Several options share this parser, so the name in the message comes from the option
        // being parsed.
        string option = (argument.Parent as OptionResult)?.Option.Name ?? "the option";
        argument.AddError($"{option}: '{text}' is no whole number.");
        return null;
    }

    private static InputLine[] ReadInput(ArgumentResult argument)
    {
        // The recording is read during parsing, so an unreadable or malformed file ends as bad
        // usage before the engine starts.
        try
        {
            string path = argument.Tokens[0].Value;
            // Read whole, a file of many millions of lines would take more memory than the program has.
            if (File.Exists(path) && new FileInfo(path).Length > InputScript.LargestFile)
            {
                // Shifting by 20 divides by 1,048,576 and rounds down: 5,767,168 bytes, or 5.5 MB,
                // shows as 5.
                argument.AddError(
                    $"--input: the file holds {new FileInfo(path).Length >> 20} MB, more than the {InputScript.LargestFile >> 20} MB that a recording may hold."
                );
                return [];
            }
            return InputScript.Read(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            // The exception's own full stop is trimmed before one is added, since Run appends
            // another sentence to the message.
            argument.AddError($"--input: {exception.Message.TrimEnd('.')}.");
            return [];
        }
    }
}
