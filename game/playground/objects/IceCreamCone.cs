using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Objects;

/// <summary>An ice cream in a cone: carried, held and eaten like fruit. It keeps the drawing of its cream ("spr").</summary>
public sealed class IceCreamCone : PlayObjectBase
{
    public const string Factory = "icecream";
    public const string KeySprite = "spr";

    /// <summary>Scene data: the cream on top of the cone.</summary>
    public SpriteView? creamSprite;

    public string CreamPath { get; private set; } = PlaygroundDrawings.Creams[0];

    public override string? FactoryId => Factory;

    public void SetCream(string path)
    {
        CreamPath = PlaygroundDrawings.IsCreamDrawing(path) ? path : PlaygroundDrawings.Creams[0];
        if (creamSprite is not null) creamSprite.Sprite = Runtime.Resources.Load<Sprite>(CreamPath);
    }

    public override void OnSave()
    {
        base.OnSave();
        SaveModel.SetValue(KeySprite, CreamPath);
    }

    public override void OnLoad(PlayObjectSaveModel saveModel)
    {
        base.OnLoad(saveModel);
        var sprite = SaveModel.PeekValue(KeySprite);
        if (!PlaygroundDrawings.IsCreamDrawing(sprite))
            GameController?.Report($"'{ObjectId}' wears '{sprite}', which is not an ice-cream drawing: it wears '{PlaygroundDrawings.Creams[0]}'");
        SetCream(sprite ?? "");
    }
}
