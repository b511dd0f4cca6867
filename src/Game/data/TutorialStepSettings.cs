using ManureManor.Game.Tutorial;

namespace ManureManor.Game.Data;

/// <summary>One step as authored: which it is, and how its hand points.</summary>
public sealed record TutorialStepSettings
{
    public TutorialStepType StepType { get; init; } = TutorialStepType.None;
    /// <summary>Degrees about the screen's normal, counter-clockwise; 0 points straight up.</summary>
    public float HandAngle { get; init; }
    /// <summary>"WorldUI" (over the plots), "TopMap" (the road and the warehouse) or "UI" (the bars).</summary>
    public string HandLayer { get; init; } = "UI";
}
