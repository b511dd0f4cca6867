namespace ManureManor.Game.Foundation.Boot;

/// <summary>A tuning asset holding one text, such as a scene name authored with the scenes.</summary>
public sealed class StringVariableData
{
    readonly string value;

    public StringVariableData(string value) => this.value = value;

    public string Value => value;

    public override string ToString() => value;
}
