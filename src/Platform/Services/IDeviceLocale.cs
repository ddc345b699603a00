namespace Platform.Services;

/// <summary>The device's language, as the platform's language code.</summary>
public interface IDeviceLocale
{
    int LanguageCode { get; }
}
