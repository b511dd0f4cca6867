/*
 * Keeps one flat list of the animals it has spawned, for all plots together, and answers questions
 * about one farm by scanning that list and comparing farm references. Once the plots exist,
 * OnFarmsCreated spawns each farm's AnimalsCount; later animals come one at a time, either
 * straight onto the plot or aboard its delivery car. The plots must exist before an animal is
 * spawned, since both spawn paths look the plot up through FarmsCreator and give up without it. A
 * farm reset takes that farm's animals out of the list and destroys their objects.
 */
namespace ManureManor.Game.World;

/// <summary>
/// Creates, lists and removes the animals of every plot, and speeds up the animals near a tap.
/// Listening to (while enabled): FarmsControllerEvent.AnimalAdded, FarmsControllerEvent.FarmReseted,
/// FarmsCreatorControllerEvent.FarmsCreated, RaycastInputControllerEvent.FarmClicked,
/// CarWithAnimalComponentEvent.RequestSpawnAnimalOnCar.
/// Raising: AnimalsCreatorEvent.AnimalsCreated, VibrationsEvent.SpeedUpAnimal.
/// </summary>
public sealed class AnimalsCreator : Component, IFarmAnimalsSource
{
    static AnimalsCreator? instance;

    readonly List<AnimalComponent> animalComponents = new();
    /// <summary>
    /// Work list of GetAnimalComponentsFromFarm, which clears it first and returns a copy, so
    /// callers never hold this list itself.
    /// </summary>
    readonly List<AnimalComponent> scratch = new();
    readonly ListenerSet listeners = new();

    /// <summary>Builds the animal object of a kind; content supplies it from the kind's look.</summary>
    public Func<AnimalData, Prefab>? TemplateResolver;

    public AnimalsCreator()
    {
        // The constructor only collects the handlers; they receive events between OnEnable and
        // OnDisable.
        listeners.Add<Farm>(FarmsControllerEvent.AnimalAdded, farm => CreateAnimal(farm, 1));
        listeners.Add<Farm>(FarmsControllerEvent.FarmReseted, DestroyAllAnimals);
        listeners.Add(FarmsCreatorControllerEvent.FarmsCreated, _ => OnFarmsCreated());
        listeners.Add<Vector3>(RaycastInputControllerEvent.FarmClicked, OnFarmClicked);
        listeners.Add<Farm>(CarWithAnimalComponentEvent.RequestSpawnAnimalOnCar, farm => CreateAnimalOnCar(farm));
    }

    public static AnimalsCreator? Instance => InstanceAccessor.Get(ref instance);

    public int AnimalsCount => animalComponents.Count;
    public IReadOnlyList<AnimalComponent> AnimalComponents => animalComponents;

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDisable() => listeners.UnregisterAll();

    void OnFarmsCreated()
    {
        var farms = FarmsController.Instance!.Farms;
        for (int i = 0; i < farms.Count; i++) CreateAnimal(farms[i], farms[i].AnimalsCount);
        // Raised once, after the last farm is filled; enabled plots answer by refreshing their
        // flies and ground.
        EventsController.TriggerEvent(AnimalsCreatorEvent.AnimalsCreated, null);
    }

    Prefab? TemplateOf(Farm farm)
    {
        // A farm without an animal kind, or a missing resolver, yields null, on which both spawn
        // methods return without creating anything.
        if (farm.AnimalData is null) return null;
        return TemplateResolver?.Invoke(farm.AnimalData);
    }

    public void CreateAnimal(Farm farm, int count = 1)
    {
        // The count is how many objects to add, not the total wanted: 1 for an added animal, the
        // whole AnimalsCount at start-up.
        if (!farm.IsBought || farm.AnimalsCount <= 0) return;
        var template = TemplateOf(farm);
        var plot = FarmsCreator.Instance?.GetFarmComponentByFarm(farm);
        if (template is null || plot is null) return;
        for (int i = 0; i < count; i++)
        {
            var go = template.Instantiate(plot.GetAnimalsContainer(), plot.GetRandomSpawnPoint());
            var animal = go.GetComponent<AnimalComponent>()!;
            animal.Set(plot, true);
            animalComponents.Add(animal);
        }
    }

    public void CreateAnimalOnCar(Farm farm)
    {
        // AnimalsCount is not checked as in CreateAnimal, because the car also brings a farm its
        // first animal. The farm is told of it only when it jumps off, through AddAnimalFromCar.
        if (!farm.IsBought) return;
        var template = TemplateOf(farm);
        var plot = FarmsCreator.Instance?.GetFarmComponentByFarm(farm);
        if (template is null || plot is null) return;
        var car = plot.CarWithAnimal;
        var go = template.Instantiate(car.AnimalContainer, Vector3.Zero);
        var animal = go.GetComponent<AnimalComponent>()!;
        animal.Set(plot, false);
        animalComponents.Add(animal);
        // A count of 0 makes this the farm's first animal, which arrives as a gift; otherwise it
        // rides in plain view.
        car.Set(animal, farm.AnimalsCount == 0);
    }

    public void DestroyAllAnimals(Farm farm)
    {
        // Runs backwards because RemoveAt moves later entries down: with matches at 1 and 2, a
        // forward loop would remove the first and step over the second.
        for (int i = animalComponents.Count - 1; i >= 0; i--)
        {
            var a = animalComponents[i];
            if (!ReferenceEquals(a.FarmComponent.Farm, farm)) continue;
            animalComponents.RemoveAt(i);
            Destroy(a.GameObject);
        }
    }

    public AnimalComponent[] GetAnimalComponentsFromFarm(Farm farm)
    {
        scratch.Clear();
        for (int i = 0; i < animalComponents.Count; i++)
            if (ReferenceEquals(animalComponents[i].FarmComponent.Farm, farm)) scratch.Add(animalComponents[i]);
        return scratch.ToArray();
    }

    public AnimalComponent? GetRandomAnimalComponentFromFarm(Farm farm)
    {
        // Counts the matches, draws once, then walks to the chosen one, so no list is built. An
        // empty farm returns null before the draw and leaves the random source untouched.
        int count = 0;
        for (int i = 0; i < animalComponents.Count; i++)
            if (ReferenceEquals(animalComponents[i].FarmComponent.Farm, farm)) count++;
        if (count == 0) return null;
        int pick = Rng.Range(0, count);
        for (int i = 0; i < animalComponents.Count; i++)
        {
            if (!ReferenceEquals(animalComponents[i].FarmComponent.Farm, farm)) continue;
            // With three matches and a pick of 1, the first match lowers pick to 0 and the second
            // is returned.
            if (pick-- == 0) return animalComponents[i];
        }
        return null;
    }

    public IFarmAnimal? GetRandomAnimalFromFarm(Farm farm) => GetRandomAnimalComponentFromFarm(farm);

    /// <summary>The plot's first animal, or null; draws nothing from the random source.</summary>
    public AnimalComponent? GetFirstAnimalComponentFromFarm(Farm farm)
    {
        for (int i = 0; i < animalComponents.Count; i++)
            if (ReferenceEquals(animalComponents[i].FarmComponent.Farm, farm)) return animalComponents[i];
        return null;
    }

    public bool CheckAnyAnimalHasSpeedUpActive(Farm farm)
    {
        for (int i = 0; i < animalComponents.Count; i++)
            if (ReferenceEquals(animalComponents[i].FarmComponent.Farm, farm) && animalComponents[i].TapSpeed > 1f) return true;
        return false;
    }

    void OnFarmClicked(Vector3 point)
    {
        float radius = GameController.Instance!.GameSettingsData.AnimalsSpeedUpRadius;
        // Animals are tested by distance alone, whatever their plot, and one exactly at the radius
        // is left out. The vibration event follows even when no animal was in reach.
        for (int i = 0; i < animalComponents.Count; i++)
            if (Vector3.Distance(animalComponents[i].Transform.Position, point) < radius) animalComponents[i].SpeedUp();
        EventsController.TriggerEvent(VibrationsEvent.SpeedUpAnimal, null);
    }
}
