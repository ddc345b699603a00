using MeltySynth;
using SoundForge;
using SoundForge.Effects;
using SoundForge.Music;
using SoundForge.Music.Pieces;

// Renders the game's sounds from their sources: effect presets (art/sfx/*.json) into WAV clips,
// and the music, composed below in code, into MIDI scores (art/music/*.mid) and from those into
// looping OGG tracks through a General MIDI SoundFont. Run from the repository root.
//   dotnet run --project tools/SoundForge [-- OUTPUT_DIR [SOUNDFONT]]
var output = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "assets", "sounds");
var soundFontPath = args.Length > 1 ? args[1] : "/usr/share/sounds/sf2/FluidR3_GM.sf2";
var sfxSources = Path.Combine("art", "sfx");
var musicSources = Path.Combine("art", "music");
if (!Directory.Exists(sfxSources))
{
    Console.Error.WriteLine($"no {sfxSources} folder: run from the repository root");
    return 1;
}

if (!File.Exists(soundFontPath))
{
    Console.Error.WriteLine($"no SoundFont at {soundFontPath}: apt-get install fluid-soundfont-gm, or name one after the output folder");
    return 1;
}

Directory.CreateDirectory(output);
Directory.CreateDirectory(musicSources);

foreach (var preset in Directory.GetFiles(sfxSources, "*.json").Order(StringComparer.Ordinal))
{
    var samples = SfxRenderer.RenderShipped(SfxPreset.Load(preset));
    var name = Path.GetFileNameWithoutExtension(preset);
    WavWriter.Write(Path.Combine(output, name + ".wav"), samples);
    Console.WriteLine(
        $"{name}: {samples.Length / (float)WavWriter.SampleRate:F2} s, loudness {Levels.ToDb(Levels.ShortTermLoudness(samples, WavWriter.SampleRate)):F1} dBFS, peak {Levels.ToDb(Levels.Peak(samples)):F1} dBFS");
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
return 0;
