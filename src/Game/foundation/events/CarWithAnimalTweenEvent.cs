// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the animal delivery car when its hide motion ends.</summary>
public enum CarWithAnimalTweenEvent
{
    CarWithAnimalHided = 0,
}
