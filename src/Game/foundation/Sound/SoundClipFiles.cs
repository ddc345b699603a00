namespace Pemblin.FrameWork;

/// <summary>Where the sound table's clip names live on disk: beside the executable, as OGG or WAV.</summary>
public static class SoundClipFiles
{
    private static readonly string[] Extensions = [".ogg", ".wav"];

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    /// <summary>The file of a clip name in a folder, or null when neither kind exists.</summary>
    public static string? Find_Func(string _clipName, string? _folder = null)
    {
        _folder ??= ShippedFolder;
        foreach (var extension in Extensions)
        {
            var path = Path.Combine(_folder, _clipName + extension);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
