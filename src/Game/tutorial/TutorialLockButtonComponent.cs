namespace ManureManor.Game.Tutorial;

/// <summary>Dims a control that has an image and a canvas group, for controls the tutorial wants out of the way.</summary>
public sealed class TutorialLockButtonComponent : Component
{
    public UIMaterial lockedMaterial = UIMaterial.Greyscale;
    /// <summary>Group opacity while locked, 0 to 1.</summary>
    public float lockedAlpha = 0.5f;
    UIMaterial baseMaterial;
    Image? image;
    CanvasGroup? group;

    public bool IsButtonLocked { get; set; }

    protected override void Awake()
    {
        image = GetComponent<Image>();
        group = GetComponent<CanvasGroup>();
        baseMaterial = image?.Material ?? UIMaterial.Default;
    }

    // No caller for these two: no tutorial step locks a control at present; kept as the widget's own switch.
    public void LockButton()
    {
        if (group is not null) group.Alpha = lockedAlpha;
        if (image is not null) image.Material = lockedMaterial;
        IsButtonLocked = true;
    }

    public void UnlockButton()
    {
        if (group is not null) group.Alpha = 1f;
        if (image is not null) image.Material = baseMaterial;
        IsButtonLocked = false;
    }
}
