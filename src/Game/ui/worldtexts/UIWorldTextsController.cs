using System.Numerics;
using ManureManor.Engine;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Simulation;

namespace ManureManor.Game.UI;

/// <summary>
/// Floats the amounts earned where they are earned: a poop's production over its animal, a delivery's money by its truck.
/// Listening to: AnimalComponentEvent.AnimalPoopProductionCompleted, WarehouseCarsControllerEvent.CarDestinationPositionAchieved.
/// </summary>
public sealed class UIWorldTextsController : Component
{
    static readonly Quaternion FaceCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public Canvas topCanvas = null!;
    public Canvas worldCanvas = null!;
    public Prefab worldTextTemplate = null!;

    protected override void OnEnable()
    {
        EventsController.RegisterListener(AnimalComponentEvent.AnimalPoopProductionCompleted, OnAnimalPoopProductionCompleted);
        EventsController.RegisterListener(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnCarDestinationPositionAchieved);
    }

    protected override void OnDisable()
    {
        EventsController.UnregisterListener(AnimalComponentEvent.AnimalPoopProductionCompleted, OnAnimalPoopProductionCompleted);
        EventsController.UnregisterListener(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, OnCarDestinationPositionAchieved);
    }

    void OnAnimalPoopProductionCompleted(object? data)
    {
        if (data is not AnimalComponent animal || animal.FarmComponent?.Farm is not { } farm || FarmsController.Instance is not { } farms) return;
        string text = string.Format("+<sprite=1>{0}", farms.GetCurrentLevelBonus(farm, FarmBonusType.Production).ToGoodString());
        CreateWorldText(animal.Transform.Position + new Vector3(0, 0, 1), text, worldCanvas);
    }

    void OnCarDestinationPositionAchieved(object? data)
    {
        if (data is not WarehouseCarComponent truck) return;
        string text = string.Format("+<sprite=0>{0}", truck.FertilizerCountWithBonus.ToGoodString());
        CreateWorldText(truck.Transform.Position + new Vector3(-2, 0, 0), text, topCanvas);
    }

    public UIWorldText? CreateWorldText(Vector3 worldPosition, string value, Canvas canvas)
    {
        var pool = PoolController.Instance;
        GameObject go;
        if (pool is not null) go = pool.CreateObject(worldTextTemplate, worldPosition, FaceCamera, canvas.Transform);
        else
        {
            go = worldTextTemplate.Instantiate(canvas.Transform);
            go.Transform.Position = worldPosition;
            go.Transform.Rotation = FaceCamera;
        }
        var text = go.GetComponent<UIWorldText>();
        text?.Set(value);
        return text;
    }
}
