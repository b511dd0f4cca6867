namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the animal delivery car when its hide motion ends.</summary>
public enum CarWithAnimalTweenEvent
{
    CarWithAnimalHided = 0,
}
