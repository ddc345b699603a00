using Pemblin.FrameWork;
using Platform.Scene;

namespace Game.Tests.Loc;

/// <summary>A label that remembers what was written into it and how often.</summary>
internal sealed class FakeLabel : Component, ILczLabel
{
    private string text = "(never written)";

    public int Writes { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            text = value;
            Writes++;
        }
    }
}
