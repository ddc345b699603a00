/*
 * Turns the command line into one run and an exit code: 0 when the run ends well, 2 for a wrong
 * command line, 1 for shipped data, a display or a screenshot that fails, or the code Prepare_Func
 * gives for the data folder. Cheap checks come first, so a bad option ends the run before a folder
 * is locked or a window opens. The table load starts early and EndLoadShipped_Func has to succeed
 * before StartScene, which the headless and the window branch share. Both branches flush the
 * preferences once their loop has ended.
 */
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
// Handled before the background load begins, so the check never runs beside a second read of the
// same tables.
if (options.CheckData)
{
    return DataCheck.Run_Func(Console.Out, Console.Error);
}

// The shipped files are checked now; the tables are read on a worker while the rest of start-up
// (the data folder, the window) goes on, and everything that needs them waits for them first.
if (DataCheck.BeginLoadShipped_Func(Console.Error) is not { } shippedLoad)
{
    return 1;
}

// Only a bare gallery request gets here. The load is still ended first, so broken tables give exit
// code 1 instead of a list.
if (options.Gallery && options.GalleryPage is null)
{
    if (!DataCheck.EndLoadShipped_Func(shippedLoad, Console.Error))
    {
        return 1;
    }

    foreach (var name in Gallery.PageNames)
    {
        Console.WriteLine(name);
    }

    return 0;
}

if (options.GalleryPage is { } page && !Gallery.HasPage(page))
{
    Console.Error.WriteLine($"no gallery page '{page}'; the pages are: {string.Join(", ", Gallery.PageNames)}");
    return 2;
}

// A stage number is checked against the stage table before any window opens: this waits for the
// tables being read; a table that failed to read is reported where the game adopts them.
if (options.StageNumber is { } stageNumber && shippedLoad.GetAwaiter().GetResult().Data?.stage is { } stageTable
    && !StageRun.IsStageNumber_Func(stageNumber, stageTable.dataArr.Length, out var stageRange))
{
    Console.Error.WriteLine($"--stage {stageNumber}: there is no such stage; the stages are {stageRange}");
    return 2;
}

Log.AddSink(new StandardErrorSink { MinimumLevel = LogLevel.Warning });
var services = new HostServices { DataDirectory = options.DataDirectory, UseTestStore = options.TestStore };
// Null means carry on. A notice can come with either result: with an exit code it is the text of
// the already-running window, otherwise StartScene shows it over the scene.
if (GameDataFolder.Prepare_Func(services, Console.Error, out var notice, out var folderLock) is { } folderExit)
{
    if (folderExit == GameDataFolder.AlreadyRunningExit && !options.Headless && DisplayCheck.HasDisplay())
    {
        AlreadyRunningWindow.Show_Func(notice!, options.Frames, options.ScreenshotPath);
    }

    return folderExit;
}

// Held to the end of the program, so the lock outlives the last flush on either branch.
using var heldFolder = folderLock;

if (options.Headless)
{
    if (!DataCheck.EndLoadShipped_Func(shippedLoad, Console.Error))
    {
        return 1;
    }

    using var headless = new HeadlessHost(services);
    // A quit during the loop may already have raised Quitting; the flag keeps the Quit call below
    // from raising it a second time.
    var quitRaised = false;
    headless.Quitting += () => quitRaised = true;
    using var signals = QuitSignals.Listen_Func(headless);
    StartScene(headless);
    for (var i = 0; i < options.Frames && !headless.QuitRequested; i++)
    {
        headless.Step();
    }

    if (!quitRaised)
    {
        headless.Quit();
    }

    services.Preferences?.Flush();
    return 0;
}

string? screenshot = null;
// TryPrepare_Func gives null when the path cannot be used; otherwise screenshot keeps the path it
// returned for the host and for the check after the run.
if (options.ScreenshotPath is { } shotPath && (screenshot = ScreenshotTarget.TryPrepare_Func(shotPath, out var shotProblem)) is null)
{
    Console.Error.WriteLine(shotProblem);
    return 1;
}

if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return 1;
}

var runStarted = DateTime.UtcNow;
// A block rather than a using declaration, so the host is disposed before the flush and the
// screenshot check below.
using (var host = new RaylibHost(
    new RaylibHostOptions
    {
        Title = "Pemblin Quest",
        MaxFrames = options.Frames,
        ScreenshotPath = screenshot,
        FitToScreen = true,
        WindowMemoryPath = notice is null && services.GetDataDirectory() is { } dataFolder ? Path.Combine(dataFolder, "window.txt") : null,
        IconPath = Path.Combine(AppContext.BaseDirectory, "assets", "icon", "icon-256.png"),
    },
    services))
{
    // The window opens while the tables may still be loading; only StartScene needs them finished.
    host.Open();
    if (!DataCheck.EndLoadShipped_Func(shippedLoad, Console.Error))
    {
        return 1;
    }

    host.FirstFrameShown += () =>
        Log.Info($"first frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the process started");
    using var signals = QuitSignals.Listen_Func(host);
    StartScene(host);
    host.Run();
}

services.Preferences?.Flush();
if (screenshot is not null && !ScreenshotTarget.WasWritten_Func(screenshot, runStarted))
{
    Console.Error.WriteLine($"--screenshot {screenshot}: the picture could not be written");
    return 1;
}

return 0;

// The gallery stands in for the game when asked for; nothing of the game starts then.
void StartScene(IHost target)
{
    if (options.GalleryPage is { } galleryPage)
    {
        GalleryScreen.Open(target, galleryPage);
    }
    else
    {
        GameBoot.Start(target);
        if (options.StageNumber is { } number)
        {
            // Stage numbers on the command line count from 1 and Play_Func takes an index, so
            // --stage 1 plays index 0.
            StageRun.Play_Func(target, number - 1);
        }
    }

    if (notice is not null)
    {
        StartupNotice.Show_Func(ScreenLayers.Get_Func(target.Scene.Canvas, ScreenLayer.Notice), notice);
    }
}
