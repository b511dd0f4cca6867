namespace ManureManor.Game.Data;

/// <summary>One poop pile waiting on a plot; its worth is fixed when the animal makes it.</summary>
public sealed class Poop
{
    public double Count;

    public Poop() { }
    public Poop(double count) => Count = count;
}
