/*
 * Names the steps of an animal's round, which BehaviourStep in AnimalComponent switches over.
 */
namespace ManureManor.Game.World;

public sealed partial class AnimalComponent
{
    public enum AnimalBehaviourState
    {
        GoToFood = 0,
        Eat = 1,
        EatWithRandomAnimationTime = 2,
        GoToStable = 3,
        MakeAPoop = 4,
        MakeAPoopWithRandomAnimationTime = 5,
    }
}
