// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the animals creator.</summary>
public enum AnimalsCreatorEvent
{
    AnimalsCreated = 0,
}
