namespace ManureManor.Game.Foundation.Events;

/// <summary>
/// The one type an event value is raised with and its listeners receive. A value without it is raised
/// with no payload. The payload tests hold every raise and every listener of the game to it.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class PayloadAttribute : Attribute
{
    public PayloadAttribute(Type type) => Type = type;

    public Type Type { get; }
}
