using ManureManor.Engine.Animation;

namespace ManureManor.Game.Authoring.World;

/// <summary>A clip that poses an animal's parts; the parts are found once per pose through the animal's own component.</summary>
public sealed class AnimalClip
{
    public AnimalClip(string name, float length, bool looping, Action<AnimalParts, float> pose)
    {
        Clip = new AnimationClip(name, length, looping, (go, t) =>
        {
            var parts = go.GetComponent<AnimalParts>();
            if (parts is not null) pose(parts, t);
        });
    }

    public AnimationClip Clip { get; }
}
