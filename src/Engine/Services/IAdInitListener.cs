namespace ManureManor.Engine.Services;

/// <summary>Hears how the ads service's start-up went.</summary>
public interface IAdInitListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(AdErrorKind error, string message);
}
