namespace Pemblin.FrameWork;

/// <summary>The four framework templates the data manager holds.</summary>
public enum TemplateType
{
    None = 0,
    Define = 1,
    UI = 2,
    Sound = 3,
    Log = 4,
}
