/// <summary>Where the main cover is in its round: the lobby and the run switch only while it is in place.</summary>
public enum LoadingState
{
    Hidden,
    Entering,
    InPlace,
    Leaving,
}
