namespace Game.Testing.Playthrough;

/// <summary>A rule of the game broke during a playthrough: the message names the rule, the stage and what was seen.</summary>
public sealed class PlaythroughBrokenException(string message, Exception? inner = null) : Exception(message, inner);
