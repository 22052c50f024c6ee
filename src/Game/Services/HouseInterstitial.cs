namespace MotoBrawl.Game.Services;

/// <summary>One full-screen advert of the stand-in network: requested, then loaded or failed, shown once, closed.</summary>
public sealed class HouseInterstitial
{
    private readonly HouseAdNetwork _network;

    internal HouseInterstitial(HouseAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;

    /// <summary>Loaded and free to show: while the cap holds adverts back the answer is "not loaded".</summary>
    public bool IsLoaded() => Loaded && !_network.Capped();

    /// <summary>Asks the network for an advert; the answer comes as an event on a later frame.</summary>
    public void LoadAd() => _network.Queue(this);

    public void Show()
    {
        if (!Loaded) return;
        Loaded = false;
        _network.ShowCard(HouseAdKind.Interstitial, _ => OnAdClosed?.Invoke());
    }

    internal bool Loaded { get; private set; }

    internal void Answer(string? failure)
    {
        Loaded = failure == null;
        if (failure == null) OnAdLoaded?.Invoke();
        else OnAdFailedToLoad?.Invoke(failure);
    }
}
