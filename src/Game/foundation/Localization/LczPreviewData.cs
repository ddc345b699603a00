namespace Pemblin.FrameWork;

/// <summary>A localization key as a designer attaches it to a piece of interface.</summary>
[Serializable]
public class LczPreviewData
{
    public const string KeyEmptyStr = "Lcz Key Empty";
    public const string ManagerNotFoundStr = "Lcz Manager Not Found";

    public string lczKey = string.Empty;

    public string GetLczKey => lczKey;

    /// <summary>The key's text in the current language, or a visible marker when the set-up is incomplete.</summary>
    public string? GetLczStr
    {
        get
        {
            if (string.IsNullOrWhiteSpace(lczKey))
            {
                return KeyEmptyStr;
            }

            var manager = LocalizationSystem_Manager.Instance;
            return manager is null ? ManagerNotFoundStr : manager.GetLcz_Func(lczKey);
        }
    }
}
