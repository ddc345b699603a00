using Platform.Diagnostics;
using Platform.Loop;
using Platform.Raylib;
using Platform.Services;

var outcome = GameCommandLine.Parse(args);
if (outcome.Error is { } error)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine();
    Console.Error.WriteLine(GameCommandLine.Usage);
    return 2;
}

if (outcome.ShowHelp)
{
    Console.WriteLine(GameCommandLine.Usage);
    return 0;
}

var options = outcome.Options!;
Log.AddSink(new StandardErrorSink { MinimumLevel = LogLevel.Warning });
var services = new HostServices { DataDirectory = options.DataDirectory };
if (RotatingFileLogSink.TryCreate(services.GetDataDirectory()) is { } fileLog)
{
    Log.AddSink(fileLog);
}

if (options.Headless)
{
    using var headless = new HeadlessHost(services);
    GameBoot.Start(headless);
    for (var i = 0; i < options.Frames && !headless.QuitRequested; i++)
    {
        headless.Step();
    }

    headless.Quit();
    return 0;
}

if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return 1;
}

using var host = new RaylibHost(
    new RaylibHostOptions { MaxFrames = options.Frames, ScreenshotPath = options.ScreenshotPath },
    services);
host.Open();
GameBoot.Start(host);
host.Run();
return 0;
