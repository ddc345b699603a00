/// <summary>The fight stopped moving while the watchdog was set to fail rather than recover.</summary>
public sealed class BattleStallException(string _message) : InvalidOperationException(_message);
