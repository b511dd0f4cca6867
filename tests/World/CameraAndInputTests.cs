/*
 * Drives the camera and the world input through queued pointer and wheel events, then checks
 * camera position, velocity and raised events. Each test calls Boot first, because Cam and the
 * other controllers are looked up in the running session. Drag, Swipe and Tap queue one event and
 * step one frame at a time, so each position reaches the input as its own report. Tests that count
 * events register a ListenerSet and unregister it in a finally block, so a failed assertion leaves
 * no listener behind.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Gestures;
using ManureManor.Game.CameraInput;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Tests.Ui;

namespace ManureManor.Tests.World;

/// <summary>The scrolling camera's limits and drift, and what drags and taps on the world raise.</summary>
public class CameraAndInputTests : WorldSession
{
    static CameraController Cam => CameraController.Instance!;
    /// <summary>
    /// Incremented before each use, so each press gets a new id; its Move and Up events must carry
    /// that same id.
    /// </summary>
    int finger = 1;

    [Fact]
    public void ATallPhoneGetsTheSizeAndLimitsThatKeepTenPointEightUnitsAcross()
    {
        Boot(width: 1080, height: 2340);
        // Half of 10.8 units is 5.4, so the size is 5.4 / 1080 * 2340 = 11.7. The same formula
        // gives 9.6 for 1080 x 1920, and 9.6 - 11.7 is the -2.1 below.
        Assert.Equal(11.7f, Cam.Camera.OrthographicSize, 4);
        Assert.Equal(-2.1f, ViewScale.CameraSizeDifferenceFromRefResolution, 4);
        // The upper limit is the start plus the size difference plus 2.5, here -2.1 + 2.5 = 0.4.
        Assert.Equal(Cam.StartCameraPosition.Z + 0.4f, Cam.ClampMax, 4);
        Assert.Equal(Cam.ClampMax, Cam.Transform.Position.Z, 4);
        Assert.Equal(10, Farms.UnlockedFarmsCount);
        // With ten plots unlocked the lower limit is -54 + 11.7 - 2.5 = -44.8.
        Assert.Equal(-44.8f, Cam.ClampMin, 4);
        // The top strip sits 2.5 above the start and follows the rig exactly.
        var top = GameObject.Find("Environment/TopMap")!;
        Assert.Equal(2.5f, top.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void AFlickDriftsOnDecayingByTheDampeningEachFrameAndStopsAtTheLowerLimit()
    {
        Boot();
        var start = Screen(540, 600);
        Drag(start, start + new Vector2(0, 900), 4);
        Assert.True(Cam.MoveVelocity.Z < 0);
        float z0 = Cam.Transform.Position.Z;
        Assert.True(z0 < Cam.ClampMax);
        // Drag has already stepped past the release, so the decay is measured from the velocity
        // left now, over exactly one frame.
        float v = Cam.MoveVelocity.Z;
        Step();
        Assert.Equal(v * Cam.Dampening, Cam.MoveVelocity.Z, 4);
        Assert.True(Cam.Transform.Position.Z < z0);

        // A touch stops the drift at once.
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, ++finger, start, Time.UnscaledTime));
        Step();
        Assert.Equal(0f, Cam.MoveVelocity.Z);
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, finger, start, Time.UnscaledTime));
        Step();

        // Repeated long drags and two seconds of drift carry the camera well past the end of the
        // map, so only the clamp can decide where it rests.
        for (int i = 0; i < 8; i++) Drag(start, start + new Vector2(0, 1200), 3);
        Step(120);
        Assert.Equal(Cam.ClampMin, Cam.Transform.Position.Z, 4);
    }

    [Fact]
    public void DragsThatStartOnTheRoadNeverScrollAndRoadSwipesNeedTwentyPixelsPerReport()
    {
        Boot();
        int roadClicks = 0;
        var counter = new ListenerSet().Add(RaycastInputControllerEvent.RoadClicked, _ => roadClicks++);
        counter.RegisterAll();
        try
        {
            var road = GameObject.Find("Environment/TopMap/Road")!;
            var onRoad = ToScreen(road.Transform.Position) + new Vector2(-200, 0);
            float z = Cam.Transform.Position.Z;
            Drag(onRoad, onRoad - new Vector2(0, 500), 5);
            Step(30);
            Assert.Equal(z, Cam.Transform.Position.Z);
            Assert.Equal(0, roadClicks);

            // Six reports of 19 pixels add up to 114, yet none counts: the threshold applies to
            // each report, not to the total. At exactly 20 each report counts, which gives 6, and
            // the release adds none.
            Swipe(onRoad, 19f, 6);
            Assert.Equal(0, roadClicks);
            Swipe(onRoad, 20f, 6);
            Assert.Equal(6, roadClicks);

            // A plain tap on the road counts once.
            Tap(onRoad);
            Assert.Equal(7, roadClicks);
        }
        finally { counter.UnregisterAll(); }
    }

    [Fact]
    public void ATapOnAPlotPassesTheExactHitPointAndATapOnACarPassesTheCarObject()
    {
        // The tutorial would call the gift car and drive it over the spot.
        TutorialSaves.Write(DataDir, TutorialSaves.AllSteps);
        Boot();
        var points = new List<object?>();
        var cars = new List<object?>();
        var counter = new ListenerSet()
            .Add(RaycastInputControllerEvent.FarmClicked, p => points.Add(p))
            .Add(RaycastInputControllerEvent.CarWithAnimalClicked, p => cars.Add(p));
        counter.RegisterAll();
        try
        {
            var plot = Plots.FarmComponents[0];
            // Aims off the plot's centre, so an event that passed the plot's own position instead
            // of the hit point would fail.
            var at = ToScreen(plot.Transform.Position + new Vector3(1f, 0, 0.5f));
            Tap(at);
            var point = Assert.IsType<Vector3>(Assert.Single(points));
            Assert.Equal(plot.Transform.Position.X + 1f, point.X, 2);
            Assert.Equal(plot.Transform.Position.Z + 0.5f, point.Z, 2);

            var car = plot.CarWithAnimal;
            car.SetActive(true);
            car.Transform.LocalPosition = car.Transform.LocalPosition with { X = 3f };
            Step();
            Tap(ToScreen(car.Transform.Position + new Vector3(0, 0, 0.4f)));
            Assert.Same(car.GameObject, Assert.Single(cars));
            // Still the one point from the first tap: tapping the car must not also count as a tap
            // on the plot under it.
            Assert.Single(points);
        }
        finally { counter.UnregisterAll(); }
    }

    [Fact]
    public void DisablingAndEnablingTheInputLeavesOneTapAndOnePanOfItsOwn()
    {
        Boot();
        var input = RaycastInputController.Instance!;
        var recognizer = GestureRecognizer.Instance!;
        // The input's own tap and pan are already in this count. If disabling left them
        // registered, each off-and-on cycle would add two more.
        int before = recognizer.Gestures.Count;
        input.Enabled = false;
        input.Enabled = true;
        input.Enabled = false;
        input.Enabled = true;
        Assert.Equal(before, recognizer.Gestures.Count);
        Assert.Contains(input.TapGesture!, recognizer.Gestures);
        Assert.Contains(input.PanGesture!, recognizer.Gestures);
    }

    [Fact]
    public void TheWheelScrollsLikeASmallDragWithinTheSameLimitsAndAResizeKeepsTheLimits()
    {
        Boot();
        float top = Cam.ClampMax;
        Input.QueueWheel(-3, new Vector2(540, 900));
        Step();
        // A negative wheel value moves the camera down the map, three notches here; the +50 that
        // follows overshoots the top and is clamped.
        Assert.Equal(top - Cam.PixelsToUnits(3 * CameraController.WheelNotchPixels), Cam.Transform.Position.Z, 3);
        Input.QueueWheel(50, new Vector2(540, 900));
        Step();
        Assert.Equal(top, Cam.Transform.Position.Z, 4);
        for (int i = 0; i < 10; i++) { Input.QueueWheel(-100, new Vector2(540, 900)); Step(); }
        Assert.Equal(Cam.ClampMin, Cam.Transform.Position.Z, 4);

        // A wider window: a smaller camera, limits recomputed from the same plots, the view still inside them.
        ManureManor.Engine.Core.Screen.SetSize(1080, 1620);
        Step();
        // 5.4 / 1080 * 1620 = 8.1, so the lower limit becomes -54 + 8.1 - 2.5 = -48.4 and the
        // upper one the start plus 1.5 + 2.5 = 4.
        Assert.Equal(5.4f / 1080f * 1620f, Cam.Camera.OrthographicSize, 4);
        Assert.Equal(-54f + Cam.Camera.OrthographicSize - 2.5f, Cam.ClampMin, 4);
        Assert.Equal(Cam.StartCameraPosition.Z + ViewScale.CameraSizeDifferenceFromRefResolution + 2.5f, Cam.ClampMax, 4);
        Assert.InRange(Cam.Transform.Position.Z, Cam.ClampMin, Cam.ClampMax);
    }

    /// <summary>
    /// This helper hides the engine's Screen class inside the test class, which is why the resize
    /// above spells out the full name.
    /// </summary>
    static Vector2 Screen(float x, float y) => new(x, y);

    static Vector2 ToScreen(Vector3 world)
    {
        var s = Cam.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Spreads the way evenly over the moves: 900 pixels in 4 moves is 225 per report. The last
    /// move already reaches the end point, so the release adds no distance. The moves count must be
    /// at least 1 for the finger to travel before it lifts.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int moves)
    {
        int id = ++finger;
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, from, Time.UnscaledTime));
        Step();
        for (int i = 1; i <= moves; i++)
        {
            Input.QueuePointer(new PointerEvent(PointerPhase.Move, id, Vector2.Lerp(from, to, i / (float)moves), Time.UnscaledTime));
            Step();
        }
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, to, Time.UnscaledTime));
        Step();
    }

    /// <summary>
    /// Takes the distance per report rather than an end point, because the road's threshold is
    /// tested per report.
    /// </summary>
    void Swipe(Vector2 from, float perReport, int reports)
    {
        int id = ++finger;
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, from, Time.UnscaledTime));
        Step();
        for (int i = 1; i <= reports; i++)
        {
            Input.QueuePointer(new PointerEvent(PointerPhase.Move, id, from + new Vector2(perReport * i, 0), Time.UnscaledTime));
            Step();
        }
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, from + new Vector2(perReport * reports, 0), Time.UnscaledTime));
        Step();
    }

    void Tap(Vector2 at)
    {
        int id = ++finger;
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, at, Time.UnscaledTime));
        Step();
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, at, Time.UnscaledTime));
        Step();
    }
}
