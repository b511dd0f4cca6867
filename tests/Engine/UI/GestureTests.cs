/*
 * Feeds touches through the UI to a tap and a pan gesture and compares the states they report with
 * an expected sequence. The constructor registers both with the shared GestureRecognizer and has
 * them write into one log, so the order between the two gestures is checked as well. Some tests
 * put a control under the finger to see when it keeps the touch from the gestures. Others clear
 * the log and carry on with the same gestures.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Gestures;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

public class GestureTests : UITestScene
{
    readonly TapGesture tap = new();
    readonly PanGesture pan = new();
    readonly List<string> log = new();

    public GestureTests()
    {
        var recognizer = GestureRecognizer.Instance!;
        // With this set on both, one touch may drive the tap and the pan together; the test of
        // exclusive gestures turns it off again for the pan.
        tap.AllowSimultaneousWithAllGestures = pan.AllowSimultaneousWithAllGestures = true;
        tap.StateUpdated += g => log.Add("tap " + g.State);
        pan.StateUpdated += g => log.Add("pan " + g.State);
        recognizer.AddGesture(tap);
        recognizer.AddGesture(pan);
    }

    [Fact]
    public void AQuickTouchIsATapAndThePanStaysQuiet()
    {
        Tap(300, 300);
        Assert.Equal(new[] { "tap Began", "tap Ended" }, log);
        Assert.Equal(new Vector2(300, 300), tap.Focus);
    }

    [Fact]
    public void ADragPansWithPixelDeltasAndVelocityAndFailsTheTap()
    {
        var deltas = new List<Vector2>();
        // A second handler beside the logging one, which keeps the deltas of the Executing reports
        // only.
        pan.StateUpdated += g => { if (g.State == GestureState.Executing) deltas.Add(new(pan.DeltaX, pan.DeltaY)); };
        Touch(PointerPhase.Down, 300, 300); Frames();
        // 10 px up per frame at 60 frames a second = 600 px/s.
        for (int i = 1; i <= 6; i++) { Touch(PointerPhase.Move, 300, 300 + 10 * i); Frames(); }
        // The velocity is in pixels per second: 10 px in 1/60 s.
        Assert.Equal(600f, pan.VelocityY, 0);
        Assert.Equal(0f, pan.VelocityX, 3);
        Touch(PointerPhase.Up, 300, 360); Frames();

        // Executing repeats with the moves, so it is filtered out to leave the order of the state
        // changes; the end is checked on its own below.
        Assert.Equal(new[] { "tap Began", "pan Began", "tap Failed" }, log.Where(l => !l.EndsWith("Executing") && !l.EndsWith("Ended")).ToArray());
        Assert.Equal("pan Ended", log[^1]);
        // Begins at 20 px (threshold 12): first report carries the 20 px, then 10 px each.
        Assert.Equal(new Vector2(0, 20), deltas[0]);
        Assert.All(deltas.Skip(1), d => Assert.Equal(new Vector2(0, 10), d));
        // The deltas add up to the finger's whole path, 20 + 4 × 10 = 60, so the distance covered
        // before the threshold is not lost.
        Assert.Equal(60f, deltas.Sum(d => d.Y));
        Assert.Equal(600f, pan.VelocityY, 0);
    }

    [Fact]
    public void AFingerThatRestsBeforeReleaseEndsThePanWithoutVelocityAndALongHoldIsNoTap()
    {
        Touch(PointerPhase.Down, 300, 300); Frames();
        Touch(PointerPhase.Move, 300, 340); Frames();
        // Thirty frames at rest, half a second at 60 frames a second, bring the velocity to
        // exactly 0, although the move before covered 40 px in one frame.
        Frames(30);
        Touch(PointerPhase.Up, 300, 340); Frames();
        Assert.Equal("pan Ended", log[^1]);
        Assert.Equal(0f, pan.VelocityY);

        log.Clear();
        // The finger does not move at all here, so only the half second of holding can fail the
        // tap.
        Touch(PointerPhase.Down, 300, 300); Frames(30);
        Touch(PointerPhase.Up, 300, 300); Frames();
        Assert.Equal(new[] { "tap Began", "tap Failed" }, log);
    }

    [Fact]
    public void ATouchOnAControlNeverReachesTheGesturesUnlessItPassesThrough()
    {
        var button = ButtonAt("Buy", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Tap(540, 960);
        Assert.Equal(1, clicks);
        Assert.Empty(log);

        // The tag lets the touch through to the gestures without taking it from the button, so the
        // click count rises as well.
        button.GameObject.Tag = GestureCapture.PassThroughTag;
        Tap(540, 960);
        Assert.Equal(2, clicks);
        Assert.Equal(new[] { "tap Began", "tap Ended" }, log);

        // The nearest tagged object decides: a blocking child under a pass-through panel blocks.
        log.Clear();
        var child = ImageAt("Badge", button.Transform, Vector2.Zero, new Vector2(50, 50));
        child.GameObject.Tag = GestureCapture.NoPassThroughTag;
        Tap(540, 960);
        Assert.Empty(log);
    }

    [Fact]
    public void TheCaptureRuleCanBeReplaced()
    {
        ImageAt("Backdrop", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        // False means the touch is not captured, so it reaches the gestures despite the image
        // under it.
        GestureRecognizer.Instance!.CaptureGestureHandler = _ => false;
        Tap(540, 960);
        Assert.Equal(new[] { "tap Began", "tap Ended" }, log);

        log.Clear();
        // Null leaves the decision to the built-in rule, by which the untagged image captures the
        // touch.
        GestureRecognizer.Instance.CaptureGestureHandler = _ => null;
        Tap(540, 960);
        Assert.Empty(log);
    }

    [Fact]
    public void ARemovedGestureHearsNothingMoreAndExclusiveGesturesWaitForEachOther()
    {
        GestureRecognizer.Instance!.RemoveGesture(tap);
        Tap(300, 300);
        Assert.Empty(log);

        var second = new PanGesture();
        second.StateUpdated += g => log.Add("second " + g.State);
        GestureRecognizer.Instance.AddGesture(second);
        // Both pans qualify on the same move. The first one registered begins, and the second
        // stays silent for the whole touch.
        pan.AllowSimultaneousWithAllGestures = false;
        Touch(PointerPhase.Down, 300, 300); Frames();
        Touch(PointerPhase.Move, 300, 400); Frames();
        Touch(PointerPhase.Up, 300, 400); Frames();
        Assert.Equal(new[] { "pan Began", "pan Executing", "pan Ended" }, log);
    }

    [Fact]
    public void ALostUpEndsTheOldTouchBeforeTheNewOneAndNothingClicks()
    {
        var button = ButtonAt("Buy", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Touch(PointerPhase.Down, 540, 960); Frames();
        // A second Down with no Up between stands for a lost release. The old press is given up
        // without a click, and it left nothing in the log because the button had captured it.
        Touch(PointerPhase.Down, 300, 300); Frames();
        Assert.False(button.IsPressed);
        Touch(PointerPhase.Move, 300, 400); Frames();
        Touch(PointerPhase.Up, 300, 400); Frames();
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "tap Began", "tap Failed", "pan Began", "pan Executing", "pan Ended" }, log);

        log.Clear();
        Touch(PointerPhase.Down, 300, 300); Frames();
        // The new touch is only 20 px away, but the old tap must fail and not go on as the same
        // one.
        Touch(PointerPhase.Down, 320, 300); Frames();
        Touch(PointerPhase.Up, 320, 300); Frames();
        Assert.Equal(new[] { "tap Began", "tap Failed", "tap Began", "tap Ended" }, log);
    }
}
