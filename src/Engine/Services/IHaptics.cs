namespace ManureManor.Engine.Services;

/// <summary>Short haptic feedback of the device.</summary>
public interface IHaptics
{
    /// <summary>Whether the device has fine haptics (asked each time; it may change).</summary>
    bool Supported { get; }
    void Selection();
    void LightImpact();
    void MediumImpact();
    void HeavyImpact();
    /// <summary>The plain default vibration, for devices without fine haptics.</summary>
    void Vibrate();
}
