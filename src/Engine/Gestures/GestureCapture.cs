using ManureManor.Engine.Core;

namespace ManureManor.Engine.Gestures;

/// <summary>The tags by which UI objects decide whether world gestures still see a touch on them.</summary>
public static class GestureCapture
{
    /// <summary>A UI object with this tag (or under one) lets gestures see touches on it.</summary>
    public const string PassThroughTag = "GesturePassThrough";
    /// <summary>A UI object with this tag (or under one) always keeps touches from gestures.</summary>
    public const string NoPassThroughTag = "GestureNoPassThrough";

    /// <summary>
    /// The default rule: the nearest object from the one under the touch upwards that carries either tag
    /// decides (pass-through → false, no pass-through → true); null leaves it to the recognizer's default.
    /// </summary>
    public static bool? TagRule(GameObject uiObject)
    {
        for (var t = uiObject.Transform; t is not null; t = t.Parent)
        {
            var tag = t.GameObject.Tag;
            if (tag == PassThroughTag) return false;
            if (tag == NoPassThroughTag) return true;
        }
        return null;
    }
}
