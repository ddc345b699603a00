using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// The bare loop: a 540 × 960 window, 300 rotated 64 px sprites and a 64 px title every frame,
// nothing else. Usage: BareLoop [--frames N] (default 600). Prints the time from process start to
// the first frame on the window, so the comparison script can set it beside the game's.
var frames = 600;
if (args.Length == 2 && args[0] == "--frames" && int.TryParse(args[1], out var n) && n > 0)
{
    frames = n;
}
else if (args.Length != 0)
{
    Console.Error.WriteLine("usage: BareLoop [--frames N]");
    return 2;
}

Rl.SetTraceLogLevel(TraceLogLevel.Warning);
Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
Rl.InitWindow(540, 960, "bare loop");
Rl.SetTargetFPS(60);

var image = Rl.GenImageGradientRadial(64, 64, 0.3f, Color.Gold, Color.Maroon);
var sprite = Rl.LoadTextureFromImage(image);
Rl.UnloadImage(image);
var font = Rl.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "DejaVuSans.ttf"), 64, null, 0);

var random = new Random(7);
var places = new Vector2[300];
for (var i = 0; i < places.Length; i++)
{
    places[i] = new Vector2(random.Next(32, 508), random.Next(160, 928));
}

for (var frame = 1; frame <= frames && !Rl.WindowShouldClose(); frame++)
{
    var time = (float)Rl.GetTime();
    Rl.BeginDrawing();
    Rl.ClearBackground(new Color(36, 42, 74, 255));
    for (var i = 0; i < places.Length; i++)
    {
        var source = new Rectangle(0, 0, 64, 64);
        var dest = new Rectangle(places[i].X, places[i].Y, 64, 64);
        Rl.DrawTexturePro(sprite, source, dest, new Vector2(32, 32), (time * 40) + (i * 7), Color.White);
    }

    Rl.DrawTextEx(font, "Pemblin Quest", new Vector2(60, 60), 64, 1, Color.RayWhite);
    Rl.EndDrawing();
    if (frame == 1)
    {
        var shown = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"first frame shown {shown:F0} ms after the process started");
    }
}

Rl.UnloadFont(font);
Rl.UnloadTexture(sprite);
Rl.CloseWindow();
return 0;
