using System.Diagnostics;

namespace Game.Testing;

/// <summary>
/// Runs the built game executable as a player would start it, with an argument list, inside a
/// scratch folder: its own data folder unless the arguments name one, and a scratch HOME and
/// XDG_DATA_HOME as a belt, so no test can reach the player's real folders.
/// </summary>
public static class GameProcess
{
    private const string EnvProgram = "/usr/bin/env";

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => Run(null, args);

    /// <summary>Runs the game with some environment variables removed (null) or set.</summary>
    public static (int ExitCode, string Output, string Error) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        RunInstalled(null, environment, args);

    /// <summary>
    /// Runs the game of another install folder (a copy a test has damaged), or the built one when
    /// null. A test that sets HOME or XDG_DATA_HOME itself is trying the default data folder, so it
    /// gets no --data-dir.
    /// </summary>
    public static (int ExitCode, string Output, string Error) RunInstalled(string? installDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        using var process = Start(installDirectory, environment, args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game as <see cref="RunInstalled"/> does and hands over the running process.</summary>
    public static Process Start(string? installDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var dll = Path.Combine(installDirectory ?? AppContext.BaseDirectory, "PemblinQuest.dll");
        var scratch = Directory.CreateTempSubdirectory("pq-run-").FullName;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = scratch,
        };

        // A test run started in the background of a script inherits an ignored Ctrl-C and would
        // hand it on; a player's terminal starts the game with Ctrl-C live, so the game gets that.
        // env execs the game in its own place, so the process id is the game's.
        if (OperatingSystem.IsLinux() && File.Exists(EnvProgram))
        {
            info.FileName = EnvProgram;
            info.ArgumentList.Add("--default-signal=INT");
            info.ArgumentList.Add("dotnet");
        }

        info.ArgumentList.Add(dll);
        environment ??= new Dictionary<string, string?>();
        if (!args.Contains("--data-dir") && !environment.ContainsKey("HOME") && !environment.ContainsKey("XDG_DATA_HOME"))
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(Path.Combine(scratch, "data"));
        }

        info.Environment["HOME"] = Path.Combine(scratch, "home");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(scratch, "xdg");
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
    }

    /// <summary>
    /// A copy of the built game in <paramref name="directory"/> that a test may damage: the program
    /// files are copied, the native libraries are linked.
    /// </summary>
    public static string CopyInstall(string directory)
    {
        var build = AppContext.BaseDirectory;
        Directory.CreateDirectory(directory);
        foreach (var file in Directory.EnumerateFiles(build))
        {
            File.Copy(file, Path.Combine(directory, Path.GetFileName(file)));
        }

        foreach (var folder in new[] { "assets", "gallery" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(build, folder), "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(directory, Path.GetRelativePath(build, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        Directory.CreateSymbolicLink(Path.Combine(directory, "runtimes"), Path.Combine(build, "runtimes"));
        return directory;
    }

    /// <summary>The folder window tests write screenshots into (artifacts/ at the repository root).</summary>
    public static string ArtifactsDirectory()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "PemblinQuest.slnx")))
        {
            dir = dir.Parent;
        }

        var root = dir?.FullName ?? Path.GetTempPath();
        var artifacts = Path.Combine(root, "artifacts");
        Directory.CreateDirectory(artifacts);
        return artifacts;
    }
}
