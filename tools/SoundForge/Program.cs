using MeltySynth;
using SoundForge;
using SoundForge.Effects;
using SoundForge.Music;
using SoundForge.Music.Pieces;

// Renders the game's sounds from their sources: effect presets (art/sfx/*.json) into WAV clips,
// and the music, composed below in code, into MIDI scores (art/music/*.mid) and from those into
// looping OGG tracks through a General MIDI SoundFont. Run from the repository root.
//   dotnet run --project tools/SoundForge [-- OUTPUT_DIR [SOUNDFONT]] [--effects-only]
var positional = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
var output = positional.Length > 0 ? positional[0] : Path.Combine("src", "Game", "assets", "sounds");
var soundFontPath = positional.Length > 1 ? positional[1] : "/usr/share/sounds/sf2/FluidR3_GM.sf2";
var sfxSources = Path.Combine("art", "sfx");
var musicSources = Path.Combine("art", "music");
if (!Directory.Exists(sfxSources))
{
    Console.Error.WriteLine($"no {sfxSources} folder: run from the repository root");
    return 1;
}

var effectsOnly = args.Contains("--effects-only");
if (!effectsOnly && !File.Exists(soundFontPath))
{
    Console.Error.WriteLine($"no SoundFont at {soundFontPath}: apt-get install fluid-soundfont-gm, or name one after the output folder");
    return 1;
}

Directory.CreateDirectory(output);
Directory.CreateDirectory(musicSources);

var problems = new List<string>();
foreach (var path in Directory.GetFiles(sfxSources, "*.json").Order(StringComparer.Ordinal))
{
    var preset = SfxPreset.Load(path);
    var samples = SfxRenderer.RenderShipped(preset);
    var name = Path.GetFileNameWithoutExtension(path);
    WavWriter.Write(Path.Combine(output, name + ".wav"), samples);
    var check = EffectCheck.Measure(name, preset, samples);
    Console.WriteLine($"{check} ({samples.Length / (float)WavWriter.SampleRate:F2} s)");
    problems.AddRange(check.Problems());
}

foreach (var problem in problems)
{
    Console.Error.WriteLine(problem);
}

if (effectsOnly)
{
    return problems.Count == 0 ? 0 : 1;
}

var soundFont = new SoundFont(soundFontPath);
foreach (var score in new[] { LobbyPiece.Build(), IngameNormalPiece.Build(), IngameBossPiece.Build() })
{
    score.Check();
    var midi = Path.Combine(musicSources, score.ClipName + ".mid");
    MidiWriter.Write(midi, score);
    MusicRenderer.Render(score, midi, soundFont, Path.Combine(output, score.ClipName + ".ogg"));
}

GalleryClips.Write(output);
return problems.Count == 0 ? 0 : 1;
