using Platform.Rendering;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>
/// A fruit from the garden: the child carries it about, hands it to a character to hold or feeds it to one. It keeps
/// which plant it came from ("id") and its drawing ("spr"), and is made again from "fruit" at the next visit.
/// </summary>
public sealed class ZNPlaygroundFruit : ZPlayObjectBase
{
    public const string Factory = "fruit";
    public const string KeyPlant = "id";
    public const string KeySprite = "spr";

    /// <summary>Scene data: the fruit's drawing.</summary>
    public SpriteView? srFruit;

    public string PlantId { get; private set; } = ZNPlaygroundDrawings.DefaultFruit;
    public string SpritePath { get; private set; } = ZNPlaygroundDrawings.Fruits[ZNPlaygroundDrawings.DefaultFruit];

    public override string? FactoryId => Factory;

    /// <summary>Dresses the fruit as one of a plant's, as the garden does when it is picked.</summary>
    public void SetPlant(string plantId)
    {
        PlantId = ZNPlaygroundDrawings.Fruits.ContainsKey(plantId) ? plantId : ZNPlaygroundDrawings.DefaultFruit;
        Show(ZNPlaygroundDrawings.Fruits[PlantId]);
    }

    public override void OnSave()
    {
        base.OnSave();
        SaveModel.SetValue(KeyPlant, PlantId);
        SaveModel.SetValue(KeySprite, SpritePath);
    }

    public override void OnLoad(ZPlaySaveObjectModel saveModel)
    {
        base.OnLoad(saveModel);
        var plant = SaveModel.PeekValue(KeyPlant) ?? "";
        var sprite = SaveModel.PeekValue(KeySprite);
        PlantId = ZNPlaygroundDrawings.Fruits.ContainsKey(plant) ? plant : ZNPlaygroundDrawings.DefaultFruit;
        if (ZNPlaygroundDrawings.IsFruitDrawing(sprite))
        {
            Show(sprite!);
            return;
        }
        var fallback = ZNPlaygroundDrawings.Fruits[PlantId];
        GameController?.Report($"'{ObjectId}' wears '{sprite}', which is not a fruit drawing: it wears '{fallback}'");
        Show(fallback);
    }

    void Show(string path)
    {
        SpritePath = path;
        if (srFruit is not null) srFruit.Sprite = Runtime.Resources.Load<Sprite>(path);
    }
}
