namespace ManureManor.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Easing
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    /// <summary>Pulls back before going; amplitude is the overshoot (default 1.70158).</summary>
    InBack, OutBack, InOutBack,
    /// <summary>Springs; amplitude (default 1) and period (default 0.3, 0.45 for in-out) shape the wobble.</summary>
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Goes to the end and back; amplitude is the number of legs (default 2), period the decay (−1 to 1, default 0).</summary>
    Flash, InFlash, OutFlash, InOutFlash,
}
