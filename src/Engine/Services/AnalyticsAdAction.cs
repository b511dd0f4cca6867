namespace ManureManor.Engine.Services;

/// <summary>What happened to an ad, for progression analytics.</summary>
public enum AnalyticsAdAction { Show, FailedShow, Clicked, RewardReceived, Request, Loaded }
