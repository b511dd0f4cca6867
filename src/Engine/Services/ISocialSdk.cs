namespace ManureManor.Engine.Services;

/// <summary>A social-network SDK the game only starts.</summary>
public interface ISocialSdk
{
    void Initialize();
}
