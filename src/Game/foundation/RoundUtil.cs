namespace ManureManor.Game.Foundation;

/// <summary>Rounding of prices and production for display: big numbers lose their noisy low digits.</summary>
public static class RoundUtil
{
    public static double RoundLargeNumber(double number)
    {
        double unit;
        if (number > 1_000_000) unit = 10_000;
        else if (number > 10_000) unit = 1_000;
        else return number;
        return Math.Round(number / unit, MidpointRounding.ToEven) * unit;
    }
}
