using Platform.Scene;
using Platform.Services;

/// <summary>Hands the ads service's cards to the on-screen card, which is built the first time one is shown.</summary>
public sealed class SponsorCardPresenter : ISponsorCardPresenter
{
    private readonly Node canvas;
    private UI_SponsorCard_Script? view;

    public SponsorCardPresenter(Node _canvas)
    {
        canvas = _canvas;
    }

    public UI_SponsorCard_Script? GetView => view is { IsDestroyed: false } ? view : null;

    public void Present(SponsorCard card)
    {
        if (GetView is null)
        {
            view = UI_SponsorCard_Script.Create(canvas);
        }

        view!.Present(card);
    }
}
