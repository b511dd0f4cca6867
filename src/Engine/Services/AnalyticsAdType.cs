namespace ManureManor.Engine.Services;

/// <summary>The kind of ad an ad event is about.</summary>
public enum AnalyticsAdType { RewardedVideo, Interstitial, Banner }
