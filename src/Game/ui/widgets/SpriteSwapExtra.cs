/*
 * Changes a button's resting picture and its SpriteState together. Both swap methods set
 * ShowsUnlocked before they call Apply, and that order matters: when Apply has to rebuild the
 * states, it picks the new one by that flag.
 */
namespace ManureManor.Game.UI.Widgets;

/// <summary>Switches a button between its affordable (unlocked) and unaffordable (locked) pictures.</summary>
public sealed class SpriteSwapExtra : Component
{
    public Sprite? unlockedBtnSprite, unlockedBtnSpritePressed, lockedBtnSprite, lockedBtnSpritePressed;
    Button? btn;
    SpriteState unlockedSpriteState, lockedSpriteState;

    protected override void Awake()
    {
        btn = GetComponent<Button>();
        BuildStates();
    }

    void BuildStates()
    {
        // Only the second slot gets the pressed picture; the others repeat the resting one.
        unlockedSpriteState = new SpriteState(unlockedBtnSprite, unlockedBtnSpritePressed, unlockedBtnSprite, unlockedBtnSprite);
        lockedSpriteState = new SpriteState(lockedBtnSprite, lockedBtnSpritePressed, lockedBtnSprite, lockedBtnSprite);
    }

    public bool ShowsUnlocked { get; private set; }

    public void SwapSpritesToUnlocked()
    {
        ShowsUnlocked = true;
        Apply(unlockedBtnSprite, unlockedSpriteState);
    }

    public void SwapSpritesToLocked()
    {
        ShowsUnlocked = false;
        Apply(lockedBtnSprite, lockedSpriteState);
    }

    void Apply(Sprite? sprite, SpriteState state)
    {
        // Sprites handed over after creation still make their states.
        if (state.PressedSprite is null && (unlockedBtnSpritePressed is not null || lockedBtnSpritePressed is not null))
        {
            // The state passed in was built from the earlier fields, so it must be picked again
            // after the rebuild.
            BuildStates();
            state = ShowsUnlocked ? unlockedSpriteState : lockedSpriteState;
        }
        // Covers a swap asked for before Awake has found the button.
        btn ??= GetComponent<Button>();
        if (btn is null) return;
        var image = btn.TargetGraphic ?? GetComponent<Image>();
        if (image is not null && sprite is not null) image.Sprite = sprite;
        btn.SpriteState = state;
    }
}
