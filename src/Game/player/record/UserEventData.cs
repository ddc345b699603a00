/// <summary>The tutorial events already completed.</summary>
public sealed class UserEventData
{
    public List<string> clearTutoKeyList = [];
}
