namespace Platform.Services;

/// <summary>
/// Rewarded ads without an ad network: a shown unit is a sponsor card. Units follow the usual
/// service rules — a unit must be loaded before it is shown and is used up by showing — so the
/// game's load and reload paths are real here too.
/// </summary>
public sealed class LocalRewardedAdsService : IRewardedAdsService
{
    public const float DefaultCardSeconds = 5f;
    public const string CompletedState = "COMPLETED";
    public const string ClosedEarlyError = "CLOSED_EARLY";
    public const string NotReadyError = "NOT_READY";
    public const string NoPresenterError = "NO_PRESENTER";

    private readonly HashSet<string> loadedUnits = new(StringComparer.Ordinal);
    private IRewardedAdsListener? listener;

    /// <summary>Where cards are shown; without one every showing fails.</summary>
    public ISponsorCardPresenter? Presenter { get; set; }

    public float CardSeconds { get; set; } = DefaultCardSeconds;

    public bool IsInitialized { get; private set; }

    public bool IsTestMode { get; private set; }

    /// <summary>The card on screen, if any.</summary>
    public SponsorCard? CurrentCard { get; private set; }

    public int ShowCount { get; private set; }

    public void Initialize(string gameId, bool testMode, IRewardedAdsListener listener)
    {
        this.listener = listener;
        IsTestMode = testMode;
        IsInitialized = true;
        listener.OnInitializationComplete();
    }

    public bool IsLoaded(string unitId) => loadedUnits.Contains(unitId);

    public void Load(string unitId)
    {
        if (listener is null)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(unitId))
        {
            listener.OnUnitFailedToLoad(unitId, "INVALID_ARGUMENT", "no unit id");
            return;
        }

        loadedUnits.Add(unitId);
        listener.OnUnitLoaded(unitId);
    }

    public void Show(string unitId)
    {
        if (listener is null)
        {
            return;
        }

        if (!loadedUnits.Remove(unitId))
        {
            listener.OnShowFailure(unitId, NotReadyError, "the unit is not loaded");
            return;
        }

        if (Presenter is null)
        {
            listener.OnShowFailure(unitId, NoPresenterError, "nothing can show a sponsor card");
            return;
        }

        // A newer request replaces the one on screen; the front has already ended the old one.
        CurrentCard?.Abandon();
        ShowCount++;
        var card = new SponsorCard(unitId, CardSeconds, OnCardEnded);
        CurrentCard = card;
        listener.OnShowStart(unitId);
        Presenter.Present(card);
    }

    private void OnCardEnded(SponsorCard card, bool finished)
    {
        if (CurrentCard == card)
        {
            CurrentCard = null;
        }

        if (finished)
        {
            listener?.OnShowComplete(card.UnitId, CompletedState);
        }
        else
        {
            listener?.OnShowFailure(card.UnitId, ClosedEarlyError, "the card was closed before its countdown ended");
        }
    }
}
