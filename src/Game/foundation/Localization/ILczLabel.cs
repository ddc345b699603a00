namespace Pemblin.FrameWork;

/// <summary>A text label the localization helpers can write into.</summary>
public interface ILczLabel
{
    string Text { set; }
}
