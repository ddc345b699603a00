namespace Pemblin.FrameWork;

/// <summary>What the sound ids share, so one reader handles both in the sound template.</summary>
public interface ISoundId<TSelf>
    where TSelf : struct, ISoundId<TSelf>
{
    static abstract IReadOnlyDictionary<string, TSelf> Named { get; }

    static abstract TSelf FromId(int _id);

    int ID { get; }
}
