namespace ManureManor.Engine.Services;

/// <summary>Hears what happened while an ad was on screen.</summary>
public interface IAdShowListener
{
    void OnShowFailure(string placement, AdErrorKind error, string message);
    void OnShowStart(string placement);
    void OnShowClick(string placement);
    void OnShowComplete(string placement, AdShowResult result);
}
