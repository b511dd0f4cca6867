/*
 * Only remembers, in Initialized, that Initialize was called.
 */
namespace ManureManor.Engine.Services;

/// <summary>Starts nothing.</summary>
public sealed class NullSocialSdk : ISocialSdk
{
    public bool Initialized { get; private set; }
    public void Initialize() => Initialized = true;
}
