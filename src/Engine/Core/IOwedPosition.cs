namespace ManureManor.Engine.Core;

/// <summary>
/// Keeps an object's position elsewhere while nobody looks at it (see <see cref="Transform.OwePosition"/>) and
/// writes it to the transform the moment anything reads the transform.
/// </summary>
public interface IOwedPosition
{
    /// <summary>Writes the position now; the transform owes nothing any more when this is called.</summary>
    void WriteOwedPosition(Transform transform);

    /// <summary>Something else wrote the position while it was owed; what it wrote stands.</summary>
    void OwedPositionOverwritten(Transform transform);
}
