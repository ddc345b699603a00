namespace Platform.Services;

/// <summary>Puts a sponsor card on screen and drives it until it finishes or is closed.</summary>
public interface ISponsorCardPresenter
{
    void Present(SponsorCard card);
}
