/*
 * Turns the desktop arguments into a ParseOutcome: Ok with a filled GameOptions, Help, or Fail
 * with a message. Parse declares the options, lets System.CommandLine match them, then applies the
 * rules that span several options, returning at the first one broken. WholeNumber reads the
 * numeric options and reports bad text through the parser's own error list, so Parse handles it
 * together with unknown options. Nothing is kept between calls.
 */
using System.CommandLine;
using System.Globalization;

/// <summary>Parses the desktop options; anything it does not know is an error with the usage text.</summary>
public static class GameCommandLine
{
    /// <summary>
    /// Written by hand, not built from the option list, so a change to an option in Parse has to be
    /// repeated here.
    /// </summary>
    public const string Usage = """
        Usage: PemblinQuest [options]

          --headless                run without a window (needs --frames)
          --frames N                run N frames (0 or more), then exit; with a window 0 runs
                                    until it is closed, headless 0 starts the game and quits
          --screenshot FILE         write the canvas as PNG to FILE after the last frame (default 60 frames)
          --data-dir DIR            keep the save and the logs in DIR instead of the user data folder
          --check-data              check the game data, print each table's row count and exit
          --gallery [PAGE]          list the widget gallery's pages, or open one instead of the game
          --stage N                 play stage N (1 is the first) straight away
          --test-store              buy through the local test store, which charges nothing and
                                    grants every pack (for development; labelled on screen)
          -h, --help                show this text
        """;

    private const int DefaultScreenshotFrames = 60;

    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        var headless = new Option<bool>("--headless");
        // The 0 only fills the slot after WholeNumber has recorded an error, and Parse fails on
        // that error before reading the value.
        var frames = new Option<int>("--frames") { CustomParser = static r => WholeNumber(r, "--frames") ?? 0 };
        var screenshot = new Option<string>("--screenshot");
        var dataDir = new Option<string>("--data-dir");
        var help = new Option<bool>("--help", "-h");
        var checkData = new Option<bool>("--check-data");
        var gallery = new Option<string?>("--gallery") { Arity = ArgumentArity.ZeroOrOne };
        var stage = new Option<int?>("--stage") { CustomParser = static r => WholeNumber(r, "--stage") };
        var testStore = new Option<bool>("--test-store");
        var root = new RootCommand("Pemblin Quest") { headless, frames, screenshot, dataDir };

        // Help is our own option so the parser never prints on its own.
        root.Options.Clear();
        // Clear also dropped the four options handed to the root command, so they are added again;
        // an option missing from this list is rejected as unknown.
        root.Options.Add(headless);
        root.Options.Add(frames);
        root.Options.Add(screenshot);
        root.Options.Add(dataDir);
        root.Options.Add(help);
        root.Options.Add(checkData);
        root.Options.Add(gallery);
        root.Options.Add(stage);
        root.Options.Add(testStore);

        var result = root.Parse(args);
        // Errors are checked before help, so --help beside a mistyped option reports the mistake.
        if (result.Errors.Count > 0)
        {
            return ParseOutcome.Fail(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        }

        if (result.GetValue(help))
        {
            return ParseOutcome.Help();
        }

        // Gallery looks at whether the option was given, because GalleryPage is null both for a
        // bare --gallery and for none.
        var options = new GameOptions
        {
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            DataDirectory = result.GetValue(dataDir),
            CheckData = result.GetValue(checkData),
            Gallery = result.GetResult(gallery) is not null,
            GalleryPage = result.GetValue(gallery),
            StageNumber = result.GetValue(stage),
            TestStore = result.GetValue(testStore),
        };

        if (options.Frames < 0)
        {
            return ParseOutcome.Fail("--frames takes a count of 0 or more, not " + options.Frames.ToString(CultureInfo.InvariantCulture));
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            return ParseOutcome.Fail("--screenshot needs a window; leave out --headless");
        }

        // An absent --frames also reads as 0, which is a valid headless count, so this tests for
        // the option itself and not its value.
        if (options.Headless && result.GetResult(frames) is null)
        {
            return ParseOutcome.Fail("--headless needs --frames N");
        }

        if (options.DataDirectory is { } folder && string.IsNullOrWhiteSpace(folder))
        {
            return ParseOutcome.Fail("--data-dir needs a folder name, not an empty one");
        }

        // Without a count, a windowed run lasts until it is closed, so the screenshot gets a last
        // frame to follow. An explicit --frames 0 becomes 60 here too.
        if (options.ScreenshotPath is not null && options.Frames == 0)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return ParseOutcome.Ok(options);
    }

    // The parser's own message names a .NET type; a player gets the option and the value.
    private static int? WholeNumber(System.CommandLine.Parsing.ArgumentResult _result, string _name)
    {
        var text = _result.Tokens.Count > 0 ? _result.Tokens[0].Value : string.Empty;
        // A sign is accepted, so -5 gets through to the range check in Parse; 1.5, 1,000 and
        // 3000000000 (too big for an int) all end in the error below.
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        _result.AddError($"{_name} needs a whole number, not '{text}'");
        return null;
    }
}
