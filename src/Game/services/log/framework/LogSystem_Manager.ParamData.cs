namespace Pemblin.SDK.TrackingLog;

public abstract partial class LogSystem_Manager
{
    /// <summary>One parameter of an event: a key and a string, number or bool.</summary>
    public readonly struct ParamData
    {
        public readonly string key;
        public readonly object value;

        public ParamData(string _key, object _value)
        {
            key = _key;
            value = _value;
        }
    }
}
