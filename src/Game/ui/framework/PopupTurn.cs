namespace ManureManor.Game.UI.Framework;

/// <summary>The popups that open by themselves, in the order they take their turns.</summary>
public enum PopupTurn
{
    WelcomeBack = 0,
    DailyReward = 1,
    RatePrompt = 2,
}
