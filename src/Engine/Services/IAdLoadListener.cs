namespace ManureManor.Engine.Services;

/// <summary>Hears whether an ad of a placement was loaded.</summary>
public interface IAdLoadListener
{
    void OnAdLoaded(string placement);
    void OnAdFailedToLoad(string placement, AdErrorKind error, string message);
}
