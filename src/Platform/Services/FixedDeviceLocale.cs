namespace Platform.Services;

/// <summary>A device that always reports one language; tests and portable installs use it.</summary>
public sealed class FixedDeviceLocale(int languageCode) : IDeviceLocale
{
    public int LanguageCode { get; set; } = languageCode;
}
