/*
 * Holds the comfort options in private fields, except the number notation, which lives in the
 * static ExponentNumbers.Current. Property setters and LoadComfortSettings both bring a value into
 * range first and then call ApplyComfort, which hands three of the options to Application and
 * raises the change event. SaveComfortSettings writes under the same keys and types that
 * LoadComfortSettings reads, so the two have to change together.
 */
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Media;

// Comfort and access: calm motion, text size, number notation, quiet in the background and a switch per
// notification kind, saved with the other options; each set applies at once and raises ComfortChanged.
public sealed partial class OptionsController
{
    const string ReducedMotionKey = "reducedMotion";
    const string TextSizeKey = "textSize";
    const string NotationKey = "numberNotation";
    const string MuteInBackgroundKey = "muteInBackground";
    const string NotifyDailyKey = "notifyDailyAnimal";
    const string NotifyBoostsKey = "notifyBoostsEnded";
    const string NotifyLevelUpKey = "notifyLevelUp";

    // -1 follows the desktop's own setting, 0 and 1 are the player's choice.
    int reducedMotionChoice = -1;
    TextSize textSize;
    bool muteInBackground, notifyDaily = true, notifyBoosts = true, notifyLevelUp = true;

    /// <summary>The player's choice, or null to follow the desktop's reduced-motion setting.</summary>
    public bool? ReducedMotionChoice
    {
        get => reducedMotionChoice < 0 ? null : reducedMotionChoice == 1;
        // Maps null to -1, false to 0 and true to 1; the getter reverses this, so "no choice"
        // stays distinct from "off".
        set { reducedMotionChoice = value is null ? -1 : value.Value ? 1 : 0; ApplyComfort(); }
    }

    public TextSize TextSize
    {
        get => textSize;
        set { textSize = Enum.IsDefined(value) ? value : TextSize.Normal; ApplyComfort(); }
    }

    public NumberNotation Notation
    {
        get => ExponentNumbers.Current;
        // Without a field of its own, the notation is shared with all code that reads
        // ExponentNumbers.Current; assigning it there directly raises no event.
        set { ExponentNumbers.Current = Enum.IsDefined(value) ? value : NumberNotation.Short; ApplyComfort(); }
    }

    public bool MuteInBackground
    {
        get => muteInBackground;
        set { muteInBackground = value; ApplyComfort(); }
    }

    public bool NotifyDailyAnimal
    {
        get => notifyDaily;
        set { notifyDaily = value; ApplyComfort(); }
    }

    public bool NotifyBoostsEnded
    {
        get => notifyBoosts;
        set { notifyBoosts = value; ApplyComfort(); }
    }

    public bool NotifyLevelUp
    {
        get => notifyLevelUp;
        set { notifyLevelUp = value; ApplyComfort(); }
    }

    /// <summary>
    /// The event comes last, so a listener that reads Application already sees the new values. It
    /// does not say which option changed.
    /// </summary>
    void ApplyComfort()
    {
        Application.ReducedMotionChoice = ReducedMotionChoice;
        Application.MuteInBackground = muteInBackground;
        Application.TextScale = textSize switch { TextSize.Large => 1.25f, TextSize.Larger => 1.5f, _ => 1f };
        EventsController.TriggerEvent(OptionsControllerEvent.ComfortChanged);
    }

    void LoadComfortSettings(SaveController? save)
    {
        // These starting values are the defaults when there is no save, and should agree with the
        // field initialisers above.
        int motion = -1, size = 0, notation = 0;
        bool mute = false, daily = true, boosts = true, level = true;
        if (save is not null)
        {
            save.TryGetData(ReducedMotionKey, ref motion);
            save.TryGetData(TextSizeKey, ref size);
            save.TryGetData(NotationKey, ref notation);
            save.TryGetData(MuteInBackgroundKey, ref mute);
            save.TryGetData(NotifyDailyKey, ref daily);
            save.TryGetData(NotifyBoostsKey, ref boosts);
            save.TryGetData(NotifyLevelUpKey, ref level);
        }
        // A stored 7 becomes 1 and a stored -5 becomes -1, the only values the getter and setter
        // work with.
        reducedMotionChoice = Math.Clamp(motion, -1, 1);
        // A cast accepts any integer, so an undefined size is caught here.
        textSize = Enum.IsDefined((TextSize)size) ? (TextSize)size : TextSize.Normal;
        ExponentNumbers.Current = Enum.IsDefined((NumberNotation)notation) ? (NumberNotation)notation : NumberNotation.Short;
        muteInBackground = mute;
        notifyDaily = daily;
        notifyBoosts = boosts;
        notifyLevelUp = level;
        // Fields were set directly rather than through the setters, so loading raises one event
        // instead of one per option.
        ApplyComfort();
    }

    void SaveComfortSettings(SaveController save)
    {
        save.SetData(ReducedMotionKey, reducedMotionChoice);
        // Enums are stored as numbers: renumbering their members would change what existing saves
        // mean.
        save.SetData(TextSizeKey, (int)textSize);
        save.SetData(NotationKey, (int)ExponentNumbers.Current);
        save.SetData(MuteInBackgroundKey, muteInBackground);
        save.SetData(NotifyDailyKey, notifyDaily);
        save.SetData(NotifyBoostsKey, notifyBoosts);
        save.SetData(NotifyLevelUpKey, notifyLevelUp);
    }
}
