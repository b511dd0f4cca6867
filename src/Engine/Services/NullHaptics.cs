namespace ManureManor.Engine.Services;

/// <summary>No haptics (the desktop): not supported, every call does nothing.</summary>
public sealed class NullHaptics : IHaptics
{
    public bool Supported => false;
    public void Selection() { }
    public void LightImpact() { }
    public void MediumImpact() { }
    public void HeavyImpact() { }
    public void Vibrate() { }
}
