namespace Pemblin.FrameWork;

/// <summary>The sound table: a clip and a volume per music track and per effect.</summary>
public sealed class Sound_C : DataGroupTemplate
{
    public BgmData[] bgmDataArr = [];
    public SfxData[] sfxDataArr = [];

    /// <summary>Volume units per second of game time when music cross-fades.</summary>
    public float bgmFadeSpeed = 1f;

    public override string GetTypeNameStr => "Sound";

    /// <summary>What a music track and an effect have in common.</summary>
    public abstract class Record
    {
        /// <summary>Name of the audio clip; the audio layer resolves it.</summary>
        public string clip = string.Empty;
        public float volume = 0.5f;

        public abstract int sourceKey { get; }

        public bool IsKeyNone => sourceKey < 0;

        public bool IsClipNull => string.IsNullOrEmpty(clip);
    }

    public sealed class BgmData : Record
    {
        public BgmType bgmType;

        /// <summary>False for a track that must land on its first beat at full level (the boss's entrance).</summary>
        public bool fadeIn = true;

        public override int sourceKey => bgmType.ID;
    }

    public sealed class SfxData : Record
    {
        public SfxType sfxType;

        public override int sourceKey => sfxType.ID;
    }
}
