using Pemblin.DB.TableImporter;

/// <summary>An analytics event and whether it is sent.</summary>
public sealed class LogEventData : Data_C
{
    public string Key = string.Empty;
    public bool isEnabled;

    public override string GetKey => Key;
}
