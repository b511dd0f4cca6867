using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>
/// The one place that talks to the rewarded-ads service: starts it, keeps one ad loaded, shows it on
/// request and, when the ad was watched to the end, gives the requesting button back and runs the reward.
/// Raising: AdsControllerEvent.RewardedAdStarting (a request), RewardedAdShowing, RewardedAdCompleted,
/// RewardedAdSkipped, RewardedAdNotAvailable (show failed), RewardedFailedToLoad.
/// </summary>
public sealed class AdsController : Component, IAdInitListener, IAdLoadListener, IAdShowListener
{
    static AdsController? instance;

    public string _androidGameId = "5512345";
    public string _iOSGameId = "5512344";
    public string DesktopGameId = "manure-manor-desktop";
    public bool _testMode = true;
    string _gameId = "";
    readonly string _androidAdUnitId = "Rewarded_Android";
    readonly string _iOSAdUnitId = "Rewarded_iOS";
    readonly string desktopAdUnitId = "Rewarded_Desktop";
    string _adRewardUnitId = "";
    Action? rewardSuccess;
    Button? rewardButton;

    public static AdsController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>True where the game runs as the iOS build.</summary>
    public static bool IsIos { get; set; }
    /// <summary>True in the desktop build, which names its own placement and identifier rather than a phone's.</summary>
    public static bool IsDesktop { get; set; }

    public string GameId => _gameId;
    public string AdRewardUnitId => _adRewardUnitId;

    protected override void Awake()
    {
        _adRewardUnitId = IsDesktop ? desktopAdUnitId : IsIos ? _iOSAdUnitId : _androidAdUnitId;
        InitializeAds();
    }

    public void InitializeAds()
    {
        _gameId = IsDesktop ? DesktopGameId : IsIos ? _iOSGameId : _androidGameId;
        Platform.Ads.Initialize(_gameId, _testMode, this);
    }

    public void LoadAd()
    {
        Log.Message("Loading Ad: " + _adRewardUnitId);
        Platform.Ads.Load(_adRewardUnitId, this);
    }

    /// <summary>Shows a rewarded ad; <paramref name="callback"/> runs only if it is watched to the end.</summary>
    public void ShowLoadedRewardAd(Button? button, Action? callback)
    {
        if (button is not null) button.Interactable = false;
        rewardSuccess = callback;
        rewardButton = button;
        EventsController.TriggerEvent(AdsControllerEvent.RewardedAdStarting);
        Platform.Ads.Show(_adRewardUnitId, this);
    }

    public void OnInitializationComplete()
    {
        Log.Message("Ads initialization complete.");
        LoadAd();
    }

    public void OnInitializationFailed(AdErrorKind error, string message) =>
        Log.Message($"Ads initialization failed: {error} - {message}");

    public void OnAdLoaded(string placement) => Log.Message("Ad Loaded: " + placement);

    public void OnAdFailedToLoad(string placement, AdErrorKind error, string message)
    {
        Log.Message("Error loading Ad Unit: " + placement + " - " + error + " - " + message);
        EventsController.TriggerEvent(AdsControllerEvent.RewardedFailedToLoad);
    }

    public void OnShowFailure(string placement, AdErrorKind error, string message)
    {
        Log.Message("Error showing Ad Unit " + placement + ": " + error + " - " + message);
        EventsController.TriggerEvent(AdsControllerEvent.RewardedAdNotAvailable);
    }

    public void OnShowStart(string placement) => EventsController.TriggerEvent(AdsControllerEvent.RewardedAdShowing);

    public void OnShowClick(string placement) { }

    public void OnShowComplete(string placement, AdShowResult result)
    {
        if (placement != _adRewardUnitId) return;
        if (result != AdShowResult.Completed)
        {
            EventsController.TriggerEvent(AdsControllerEvent.RewardedAdSkipped);
            return;
        }
        Log.Message("Rewarded ad completed.");
        EventsController.TriggerEvent(AdsControllerEvent.RewardedAdCompleted);
        if (rewardButton is not null) rewardButton.Interactable = true;
        rewardSuccess?.Invoke();
        LoadAd();
    }
}
