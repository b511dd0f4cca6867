namespace ManureManor.Game.Economy;

// The speed boost ("diarrhea") and the profit boost ("rainbow").
public sealed partial class GameController
{
    /// <summary>Starts the speed boost with factor m &gt; 1, or ends it with 1, which starts the wait for the next.</summary>
    public void SetDiarrheaTime(float multiplier)
    {
        if (diarrheaSpeedMultiplier == multiplier) return;
        diarrheaSpeedMultiplier = multiplier;
        if (multiplier > 1)
        {
            isFreeFirstTimeDiarrhea = false;
            diarrheaSpeedTimeLeft = GameSettingsData.DiarrheaTime;
        }
        else if (multiplier == 1)
        {
            diarrheaIntervalTimeLeft = GameSettingsData.DiarrheaIntervalTime;
        }
        EventsController.TriggerEvent(GameControllerEvent.DiarrheaTimeMultiplierValueChanged);
    }

    public void SetRainbowTime(float multiplier)
    {
        if (rainbowProfitMultiplier == multiplier) return;
        rainbowProfitMultiplier = multiplier;
        if (multiplier > 1)
        {
            isFreeFirstTimeRainbow = false;
            rainbowSpeedTimeLeft = GameSettingsData.RainbowTime;
        }
        EventsController.TriggerEvent(GameControllerEvent.RainbowTimeMultiplierValueChanged);
    }

    // A timer that ran below zero (last frame or while away) ends its boost one frame later. One that lands
    // exactly on 0 would otherwise leave its boost running for good, so a running boost at 0 ends too.
    protected override void Update()
    {
        float dt = Time.DeltaTime;

        if (diarrheaSpeedTimeLeft > 0) diarrheaSpeedTimeLeft -= dt;
        else if (diarrheaSpeedTimeLeft < 0 || IsDiarrheaBonusActive)
        {
            SetDiarrheaTime(1);
            diarrheaSpeedTimeLeft = 0;
        }

        if (diarrheaIntervalTimeLeft > 0) diarrheaIntervalTimeLeft -= dt;
        else if (diarrheaIntervalTimeLeft != 0) diarrheaIntervalTimeLeft = 0;

        if (rainbowSpeedTimeLeft > 0) rainbowSpeedTimeLeft -= dt;
        else if (rainbowSpeedTimeLeft < 0 || IsRainbowBonusActive)
        {
            SetRainbowTime(1);
            rainbowSpeedTimeLeft = 0;
        }
    }
}
