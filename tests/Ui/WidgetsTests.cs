/*
 * Runs tweens and small UI components on hand-built objects instead of the booted game. Tests
 * build a hierarchy with Rect, wire the component's fields, step a frame so it can start, then
 * trigger it and compare values after a known time. StepsOf and AssertEvenPace work as a pair: the
 * first records per-frame movement, the second demands that the movement be linear. Frame stepping
 * and the Runtime come from WorldFixture.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Authoring.UI;
using ManureManor.Game.UI.Widgets;
using ManureManor.Game.UI.WorldTexts;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Ui;

/// <summary>The small animations and widgets, on bare objects.</summary>
public class WidgetsTests : WorldFixture
{
    static RectTransform Rect(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    [Fact]
    public void PopupOpeningStartsFromTransparentAndZeroEachTime()
    {
        var root = Rect("Popup");
        var bg = Rect("Bg", root.Transform).GameObject.AddComponent<Image>();
        var panel = Rect("Panel", root.Transform);
        var tween = root.GameObject.AddComponent<ShowHideViewTween>();
        tween.fadeInOutBackground = bg;
        tween.panel = panel;
        Frames(1);
        // The second pass starts from the finished popup, at alpha 0.6 and scale 1, so the zero
        // checks prove that StartShowTween itself resets both values before a frame has run.
        for (int i = 0; i < 2; i++)
        {
            tween.StartShowTween();
            Assert.Equal(0f, bg.Color.A);
            Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
            Runtime.Run(0.5f);
            Assert.Equal(0.6f, bg.Color.A, 3);
            Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void PlateShowsAndHidesOnceAndSlidesBetweenItsTwoPlaces()
    {
        var button = Rect("SpawnButton");
        // The tween sits on the child plate but moves and switches its parent button, so the
        // parent is placed at the hidden position and turned off below.
        button.AnchoredPosition = new Vector2(FarmPlateTween.HiddenX, 0);
        var plate = Rect("Plate", button.Transform).GameObject.AddComponent<FarmPlateTween>();
        button.GameObject.SetActive(false);
        Frames(1);

        plate.StartShowTween();
        Assert.True(button.GameObject.ActiveSelf);
        Runtime.Run(0.6f);
        Assert.Equal(FarmPlateTween.ShownX, button.AnchoredPosition.X, 2);
        // A repeated show while already shown must leave the button where it is. The wait gives a
        // wrongly restarted slide time to appear.
        plate.StartShowTween();
        Runtime.Run(0.6f);
        Assert.Equal(FarmPlateTween.ShownX, button.AnchoredPosition.X, 2);

        plate.StartHideTween();
        Runtime.Run(0.6f);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(FarmPlateTween.HiddenX, button.AnchoredPosition.X, 2);
        // Hiding again when already hidden must be harmless and leave the state hidden.
        plate.StartHideTween();
        Assert.False(plate.IsShown);
    }

    // Steps frames and collects the per-frame change of a value while it moves; an even pace has equal steps.
    List<float> StepsOf(Func<float> value, int frames, Func<bool>? done = null)
    {
        var steps = new List<float>();
        float last = value();
        for (int i = 0; i < frames && done?.Invoke() != true; i++)
        {
            Frames(1);
            float now = value();
            if (Math.Abs(now - last) > 1e-4f) steps.Add(now - last);
            last = now;
        }
        return steps;
    }

    /// <summary>
    /// Steps are compared with steps[1], within 2 percent plus 0.001: a step of 10 accepts a
    /// deviation below 0.201. At least four steps are needed so that one comparison remains after
    /// the ends are dropped.
    /// </summary>
    static void AssertEvenPace(List<float> steps, string what)
    {
        Assert.True(steps.Count >= 4, what + " did not move");
        // The first and last frames may be partial; the ones between must match.
        for (int i = 2; i < steps.Count - 1; i++) Assert.True(Math.Abs(steps[i] - steps[1]) < 0.02f * Math.Abs(steps[1]) + 1e-3f, $"{what}: uneven step {steps[i]} vs {steps[1]}");
    }

    [Fact]
    public void PlateSlideWobbleGiftGrowthAndAnimalBobMoveAtAnEvenPace()
    {
        var button = Rect("SpawnButton");
        button.AnchoredPosition = new Vector2(FarmPlateTween.HiddenX, 0);
        var plate = Rect("Plate", button.Transform).GameObject.AddComponent<FarmPlateTween>();
        Frames(1);
        plate.StartShowTween();
        AssertEvenPace(StepsOf(() => button.AnchoredPosition.X, 25), "the plate's slide");
        // Lets the slide's end pass before the wobble is sampled, so the two motions are measured
        // apart.
        Frames(6);
        AssertEvenPace(StepsOf(() => plate.Transform.LocalRotation.Z, 20), "the plate's wobble");

        var root = Rect("Reveal");
        var gift = Rect("Gift", root.Transform);
        var animal = Rect("Animal", root.Transform);
        var reveal = root.GameObject.AddComponent<ShowHideNewAnimalViewTween>();
        reveal.giftRect = gift;
        reveal.animalRect = animal;
        Frames(1);
        reveal.StartShowTween();
        // Sampling stops once the scale is practically 1, which keeps whatever follows the growth
        // out of the even-pace check.
        AssertEvenPace(StepsOf(() => gift.Transform.LocalScale.Y, 30, () => gift.Transform.LocalScale.Y >= 0.999f), "the gift's growth");
        var bob = StepsOf(() => animal.AnchoredPosition.Y, 40);
        Assert.True(bob.Count > 0 && bob[0] > 0, "the animal did not bob");
        // Only the first 20 moving frames are compared, because a bob reverses and steps after the
        // turn have the opposite sign. GetRange throws if fewer were recorded, which also fails
        // the test.
        AssertEvenPace(bob.GetRange(0, 20), "the animal's bob");
    }

    [Fact]
    public void PressedLookMovesTheContentsDownOnlyOnAnInteractableButton()
    {
        var rect = Rect("Button");
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        var content = Rect("Content", rect.Transform);
        content.AnchoredPosition = new Vector2(0, 10);
        var press = rect.GameObject.AddComponent<ButtonPressOffset>();
        press.offsetY = -8;
        press.targetRects = [content];
        Screen.SetSize(1080, 1920);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        Frames(1);
        var point = new Vector2(rect.Transform.Position.X, rect.Transform.Position.Y);

        // A press on a disabled button must leave the contents at 10. That pointer is released
        // before the enabled case begins with a new pointer id, so the two presses stay separate.
        button.Interactable = false;
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, 1, point, 0));
        Frames(1);
        Assert.Equal(10, content.AnchoredPosition.Y, 3);
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, 1, point, 0));
        Frames(1);

        button.Interactable = true;
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, 2, point, 0));
        Frames(1);
        // The offset is added to the authored place: 10 + (-8) = 2. Release must bring back 10.
        Assert.Equal(2, content.AnchoredPosition.Y, 3);
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, 2, point, 0));
        Frames(1);
        Assert.Equal(10, content.AnchoredPosition.Y, 3);
        _ = canvas;
    }

    [Fact]
    public void AdIconIsTakenOutOfItsLabelFromTheNextFrame()
    {
        var label = Rect("Label").GameObject.AddComponent<Label>();
        label.GameObject.AddComponent<RemoveAdIcon>();
        // The text is set after the remover is attached, and the tag is expected to be gone after
        // one frame, leaving "X2".
        label.Text = "<sprite=4>X2";
        Frames(1);
        Assert.Equal("X2", label.Text);
    }

    [Fact]
    public void SpriteSwapSetsThePictureAndThePressedPictureOfEachSet()
    {
        UiArt.Build();
        var rect = Rect("Button");
        var image = rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        var swap = rect.GameObject.AddComponent<SpriteSwapExtra>();
        swap.unlockedBtnSprite = SpriteLibrary.Get(UiSprites.ButtonGreen);
        swap.unlockedBtnSpritePressed = SpriteLibrary.Get(UiSprites.ButtonGreenPressed);
        swap.lockedBtnSprite = SpriteLibrary.Get(UiSprites.ButtonGrey);
        swap.lockedBtnSpritePressed = SpriteLibrary.Get(UiSprites.ButtonGreyPressed);
        Frames(1);
        swap.SwapSpritesToUnlocked();
        Assert.Equal(UiSprites.ButtonGreen, image.Sprite!.Name);
        Assert.Equal(UiSprites.ButtonGreenPressed, button.SpriteState.PressedSprite!.Name);
        swap.SwapSpritesToLocked();
        Assert.Equal(UiSprites.ButtonGrey, image.Sprite!.Name);
        // The locked set also supplies the disabled picture, and it is the normal grey sprite, not
        // the pressed one.
        Assert.Equal(UiSprites.ButtonGrey, button.SpriteState.DisabledSprite!.Name);
    }

    [Fact]
    public void WorldTextReusedFromThePoolStartsOpaqueAtItsAuthoredPlace()
    {
        var go = WorldTextsBuilder.TextTemplate.Instantiate();
        var text = go.GetComponent<UIWorldText>()!;
        Frames(1);
        // Taken after the first frame and before Set starts any motion, so this is the authored
        // place that a reused text must return to.
        var start = text.textMesh.Transform.LocalPosition;
        text.Set("+1");
        Runtime.Run(1.6f);
        Assert.False(go.ActiveSelf);
        // The text switched itself off when its run ended. Turning it on again imitates the pool
        // handing it out, and no frame runs before the checks, so the reset must be complete as
        // soon as Set returns.
        go.SetActive(true);
        text.Set("+2");
        Assert.Equal(1f, text.textMesh.Color.A);
        Assert.Equal(start, text.textMesh.Transform.LocalPosition);
        Assert.Equal("+2", text.textMesh.Text);
    }
}
