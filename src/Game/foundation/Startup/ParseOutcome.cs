/// <summary>What the command line asked for: options to run with, the help text, or an error.</summary>
public sealed record ParseOutcome(GameOptions? Options, bool ShowHelp, string? Error)
{
    public static ParseOutcome Ok(GameOptions options) => new(options, false, null);

    public static ParseOutcome Help() => new(null, true, null);

    public static ParseOutcome Fail(string error) => new(null, false, error);
}
