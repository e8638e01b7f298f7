using System.Numerics;
using Numbo.Game.Playground.Abilities;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Objects;

/// <summary>
/// A fruit from the garden: the child carries it about, hands it to a character to hold, feeds it to one, or puts it
/// in a bowl of the ice-cream maker. It keeps which plant it came from ("id") and its drawing ("spr"), and is made
/// again from "fruit" at the next visit.
/// </summary>
public sealed class GardenFruit : PlayObjectBase
{
    public const string Factory = "fruit";
    public const string KeyPlant = "id";
    public const string KeySprite = "spr";

    /// <summary>Scene data: the fruit's drawing.</summary>
    public SpriteView? fruitSprite;

    /// <summary>Scene data: how long the hop out of a tree takes, and how high it rises above the straight line.</summary>
    public float popDuration = 0.45f;
    public float popHeight = 2.2f;

    public string PlantId { get; private set; } = PlaygroundDrawings.DefaultFruit;
    public string SpritePath { get; private set; } = PlaygroundDrawings.Fruits[PlaygroundDrawings.DefaultFruit];

    public override string? FactoryId => Factory;

    /// <summary>Raised when the child picks the fruit up (out of a bowl, off the grass).</summary>
    public event Action? OnStartDrag;

    public IHasLayer? Layerable { get; private set; }

    public bool IsDragDisabled
    {
        get => GetAbility<DragAbility>()?.IsDragDisabled ?? true;
        set
        {
            if (GetAbility<DragAbility>() is { } drag) drag.IsDragDisabled = value;
        }
    }

    public override void InitObject(PlaygroundController gc)
    {
        base.InitObject(gc);
        Layerable = GetAbility<IHasLayer>();
        if (GetAbility<ICanDrag>() is { } drag) drag.OnStartDrag += () => OnStartDrag?.Invoke();
    }

    /// <summary>Dresses the fruit as one of a plant's, as the garden does when it is picked.</summary>
    public void SetPlant(string plantId)
    {
        PlantId = PlaygroundDrawings.Fruits.ContainsKey(plantId) ? plantId : PlaygroundDrawings.DefaultFruit;
        Show(PlaygroundDrawings.Fruits[PlantId]);
    }

    /// <summary>Picked from a tree: the fruit of <paramref name="plantId"/> jumps out and lands on the grass.</summary>
    public void PopOut(string plantId, Vector2 fromWorld, Vector2 toWorld)
    {
        SetPlant(plantId);
        SaveModel.SetValue(KeyPlant, PlantId);
        SaveModel.SetValue(KeySprite, SpritePath);
        Hop(fromWorld, toWorld, popHeight, popDuration);
    }

    /// <summary>Into the maker's bowl: the fruit slides down to a world point, fading away, and is then put aside.</summary>
    public void SinkToBowl(Vector2 worldPos, Action? onDone)
    {
        IsDragDisabled = true;
        var local = Transform.Parent?.InverseTransformPoint(worldPos) ?? worldPos;
        Move(local, new Vector2(0f, 1f), t =>
        {
            if (fruitSprite is not null) fruitSprite.Color = fruitSprite.Color.WithAlpha(1f - Math.Clamp(t, 0f, 1f));
        }, () =>
        {
            SceneObject.SetActive(false);
            onDone?.Invoke();
        });
    }

    public override void OnSave()
    {
        base.OnSave();
        SaveModel.SetValue(KeyPlant, PlantId);
        SaveModel.SetValue(KeySprite, SpritePath);
    }

    public override void OnLoad(PlayObjectSaveModel saveModel)
    {
        base.OnLoad(saveModel);
        var plant = SaveModel.PeekValue(KeyPlant) ?? "";
        var sprite = SaveModel.PeekValue(KeySprite);
        PlantId = PlaygroundDrawings.Fruits.ContainsKey(plant) ? plant : PlaygroundDrawings.DefaultFruit;
        if (PlaygroundDrawings.IsFruitDrawing(sprite))
        {
            Show(sprite!);
            return;
        }
        var fallback = PlaygroundDrawings.Fruits[PlantId];
        GameController?.Report($"'{ObjectId}' wears '{sprite}', which is not a fruit drawing: it wears '{fallback}'");
        Show(fallback);
    }

    void Show(string path)
    {
        SpritePath = path;
        if (fruitSprite is not null) fruitSprite.Sprite = Runtime.Resources.Load<Sprite>(path);
    }
}
