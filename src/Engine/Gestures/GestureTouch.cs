using System.Numerics;

namespace ManureManor.Engine.Gestures;

/// <summary>One finger as a gesture sees it; positions in screen pixels (origin bottom left), times in unscaled seconds.</summary>
public readonly record struct GestureTouch(int Id, Vector2 Position, Vector2 PreviousPosition, Vector2 StartPosition, double Time, double StartTime);
