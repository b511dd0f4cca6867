namespace ManureManor.Game.Authoring.Scenes;

/// <summary>Lets the held painting go once the loading screen has been drawn.</summary>
public sealed class LoadingShownSignal : Component
{
    int updates;

    protected override void Update()
    {
        // The first update comes before the first frame is drawn, the second after it.
        if (++updates < 2) return;
        HeldPainting.Release();
        Enabled = false;
    }
}
